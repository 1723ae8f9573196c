namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The names of the premium edition.</summary>
public sealed class OverrideSettings
{
    public string overrideBundleId = "";
    public string overrideProductName = "";
}
