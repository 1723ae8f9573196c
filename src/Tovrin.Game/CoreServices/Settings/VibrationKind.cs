namespace Tovrin.Game.CoreServices.Settings;

/// <summary>The kinds of haptic feedback that buttons and effects may ask for.</summary>
public enum VibrationKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
