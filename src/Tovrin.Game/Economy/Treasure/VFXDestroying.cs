using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>The effect that a thing gives off when it is destroyed.</summary>
public sealed class VFXDestroying : Component
{
    public required Template PSTemplateObject;

    // Made only when needed, and beside the thing, which is about to shrink away.
    public void Activate() =>
        PSTemplateObject.Instantiate(LevelLoader.GarbageParent, Entity.Position).Get<RandomPlaySound>()?.RandomPlay();
}
