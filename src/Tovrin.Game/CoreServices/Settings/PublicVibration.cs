/*
 * Forwards each haptic request to SettingsController.VibrationImpact with the matching kind, so
 * that an event can be wired to a method without parameters instead of passing a kind. The
 * component holds no state, and as VibrationImpact has an empty body, these calls have no effect.
 */
namespace Tovrin.Game.CoreServices.Settings;

/// <summary>Haptic requests that content can wire to events.</summary>
public sealed class PublicVibration : Component
{
    public void Vibration_Selection() => SettingsController.VibrationImpact(VibrationKind.Selection);

    public void Vibration_Success() => SettingsController.VibrationImpact(VibrationKind.Success);

    public void Vibration_Warning() => SettingsController.VibrationImpact(VibrationKind.Warning);

    public void Vibration_Failure() => SettingsController.VibrationImpact(VibrationKind.Failure);

    public void Vibration_LightImpact() => SettingsController.VibrationImpact(VibrationKind.LightImpact);

    public void Vibration_MediumImpact() => SettingsController.VibrationImpact(VibrationKind.MediumImpact);

    public void Vibration_HeavyImpact() => SettingsController.VibrationImpact(VibrationKind.HeavyImpact);
}
