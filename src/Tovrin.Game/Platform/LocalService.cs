namespace Tovrin.Game.Platform;

/// <summary>The base of the stand-alone sides of outside services, which send nothing anywhere.</summary>
public abstract class LocalService : Component
{
    /// <summary>Answers on a later frame, as a real service would, and also while the game is paused.</summary>
    protected internal void Later(Action answer, float seconds = 0) => Run(After(seconds, answer, realTime: true));
}
