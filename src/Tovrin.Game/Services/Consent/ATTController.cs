namespace Tovrin.Game.Services.Consent;

/// <summary>The system's tracking permission. A desktop has no such prompt, so the privacy dialog alone decides.</summary>
public static class ATTController
{
    public static bool ATTIsEnable => true;
}
