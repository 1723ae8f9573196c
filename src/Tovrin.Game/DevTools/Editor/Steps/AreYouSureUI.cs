namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>The editor's yes-or-no question.</summary>
public sealed class AreYouSureUI : Component
{
    public required Button Yes, No;
    public required Label text;
}
