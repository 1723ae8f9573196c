namespace Tovrin.Game.Castle.Skins;

/// <summary>The puff around a creature that changes its skin, held back until the panel is out of the way.</summary>
public sealed class ChangeSkinEffect : Component
{
    public required Animator animator;

    protected override void OnEnable() => WhileEnabled(UI_CanChangeSkinEvent.CanChangeSkinEvent, () => animator.Enabled = true);
}
