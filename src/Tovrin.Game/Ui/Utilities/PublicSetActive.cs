namespace Tovrin.Game.Ui.Utilities;

/// <summary>Lets a button or a clip event switch another entity on.</summary>
public sealed class PublicSetActive : Component
{
    public required Entity objectToActive;

    public void SetActiveObject() => objectToActive.SetActive(true);
}
