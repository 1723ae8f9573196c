namespace Tovrin.Game.Ui.Utilities;

/// <summary>Keeps its entity off when an ancestor that was switched off comes back.</summary>
public sealed class SelfDisableWhenParentDisable : Component
{
    protected override void OnDisable() => Entity.SetActive(false);
}
