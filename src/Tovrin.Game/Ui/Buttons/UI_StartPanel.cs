namespace Tovrin.Game.Ui.Buttons;

/// <summary>Marks the part of the castle's screen from which play starts.</summary>
public sealed class UI_StartPanel : Component;
