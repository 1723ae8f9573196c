namespace Tovrin.Game.Economy.Hints;

/// <summary>Tells the developer log when the frog is asked for a hint.</summary>
public sealed class FrogHint : Component
{
    public void HighlightNextHint() => Log.Info("Frog try to hint");
}
