namespace Tovrin.Game.Ui.Utilities;

/// <summary>Lets a button or a clip event remove another entity.</summary>
public sealed class DestroyObject : Component
{
    public required Entity objectToDestroy;

    public void Destroy(float delay) => objectToDestroy.DestroyAfter(delay);
}
