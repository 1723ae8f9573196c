namespace Tovrin.Engine.Scenes;

/// <summary>A scene switch that has been asked for.</summary>
public sealed class SceneLoad
{
    public const float HeldProgress = 0.9f;

    internal SceneLoad(Template template) => Template = template;

    /// <summary>Raised after the new scene's creation callbacks.</summary>
    public Signal Completed { get; } = new();

    /// <summary>While set, the old scene stays and the progress rests at <see cref="HeldProgress"/>.</summary>
    public bool IsHeld { get; set; }

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : HeldProgress;

    internal Template Template { get; }

    internal void Complete()
    {
        IsDone = true;
        Completed.Raise();
    }
}
