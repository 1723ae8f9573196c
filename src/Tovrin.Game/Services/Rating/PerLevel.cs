using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Services.Rating;

/// <summary>Makes a template anew for each level, for what has to start afresh although the scene stays.</summary>
public sealed class PerLevel : Component
{
    public required Template template;

    private Entity? current;

    protected override void OnEnable() => WhileEnabled(LevelLoader.OnLoadLevel, () =>
    {
        current?.Destroy();
        current = template.Instantiate(Entity);
    });
}
