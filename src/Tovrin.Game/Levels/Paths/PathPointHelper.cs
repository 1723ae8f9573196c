using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Levels.Paths;

/// <summary>Strikes the point beside it off the knight's path once he has dropped below it.</summary>
public sealed class PathPointHelper : Component
{
    private const float Drop = 1;

    private bool isTimeToPassed;

    protected override void OnFrame()
    {
        if (isTimeToPassed || Hero.instance is not { } knight || Entity.Position.Y - knight.Entity.Position.Y <= Drop)
            return;
        Get<KnightPathPoint>()?.SetPointPassed(knight.Entity);
        isTimeToPassed = true;
    }
}
