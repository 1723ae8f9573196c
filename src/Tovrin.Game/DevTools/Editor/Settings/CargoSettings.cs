namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a cargo piece; opening it holds each of its parts still.</summary>
public sealed class CargoSettings : OtherSettings
{
    protected override void ChangeBodies()
    {
        foreach (var part in Entity.Children)
            HoldStill(part.Get<Body>());
    }
}
