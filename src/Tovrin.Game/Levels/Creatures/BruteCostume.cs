using Tovrin.Game.Levels.Scenery;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>Dresses the skeleton beside it as the heavy monster of the chapter. Nothing changes in play.</summary>
public sealed class BruteCostume : Component
{
    public required Skeleton figure;

    protected override void OnStart() => figure.Costume = Backdrop.CurrentLook.brute;
}
