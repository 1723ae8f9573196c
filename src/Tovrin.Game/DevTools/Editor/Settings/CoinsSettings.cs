namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a coin group; opening it holds every coin of the heap where it lies.</summary>
public sealed class CoinsSettings : OtherSettings
{
    protected override void ChangeBodies()
    {
        foreach (var body in Entity.AllInChildren<Body>(includeInactive: true))
            HoldStill(body);
    }
}
