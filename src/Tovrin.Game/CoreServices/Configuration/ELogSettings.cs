namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>What the log lets through: everything when <see cref="Full"/>, and otherwise only errors.</summary>
public enum ELogSettings
{
    Full,
    EditorOnly,
    Null,
}
