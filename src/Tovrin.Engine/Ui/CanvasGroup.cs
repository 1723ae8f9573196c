namespace Tovrin.Engine.Ui;

/// <summary>Fades and locks everything of its canvas on and below its entity. At alpha 0 the pointer passes through.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the buttons below it answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the boxes below it stop the pointer.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static bool Allows(Entity? entity) =>
        entity == null || (entity.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && Allows(entity.Parent));
}
