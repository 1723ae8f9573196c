namespace Tovrin.Game.Ui.Utilities;

/// <summary>Lets a button or a clip event switch its entity off.</summary>
public sealed class SelfDisable : Component
{
    public void Disable() => Entity.SetActive(false);
}
