namespace Tovrin.Game.Ui.Buttons;

/// <summary>Marks the button that starts a lost level again.</summary>
public sealed class UITryAgainButton : Component;
