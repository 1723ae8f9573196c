namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a death ball; opening it holds the piece still.</summary>
public sealed class DeathballSettings : OtherSettings
{
    protected override void ChangeBodies() => HoldStill(Get<Body>());
}
