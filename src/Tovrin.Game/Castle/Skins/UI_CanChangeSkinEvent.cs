namespace Tovrin.Game.Castle.Skins;

/// <summary>Passes on the moments of a skin panel's animation.</summary>
public sealed class UI_CanChangeSkinEvent : Component
{
    public static readonly Signal OpenSkinPanelEvent = new();
    public static readonly Signal CanChangeSkinEvent = new();

    public void OnCanChangeSkin() => CanChangeSkinEvent.Raise();

    public void OnOpenSkinPanel() => OpenSkinPanelEvent.Raise();
}
