using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Liquids.Quality;

/// <summary>
/// Remembers the presets that the frame-rate watcher has tried in this scene, and sets the scenery back a little.
/// </summary>
public sealed class OptimizationController : Singleton<OptimizationController>
{
    private const float DepthOffset = 0.1f;

    public bool disabled;

    public HashSet<int> qualitySettingsIndex { get; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (disabled || Core.AlreadyDestroyed || Scene.Index == LevelsController.Get.CastleScene)
            return;
        if (World.Find("Visual") is { } visual)
            visual.Z += DepthOffset;
        else
            World.FindAll<Sprite>().ForEach(sprite => sprite.Entity.Z += DepthOffset);
    }
}
