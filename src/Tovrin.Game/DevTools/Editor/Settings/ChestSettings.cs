namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a chest; opening it holds the piece still.</summary>
public sealed class ChestSettings : OtherSettings
{
    protected override void ChangeBodies() => HoldStill(Get<Body>());
}
