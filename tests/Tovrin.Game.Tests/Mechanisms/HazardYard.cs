using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Tests.Levels.Creatures;

namespace Tovrin.Game.Tests.Mechanisms;

/// <summary>An arena with a long floor at y = 0, on which monsters stand still to be hurt.</summary>
public abstract class HazardYard : Arena
{
    protected const float Sturdy = 10_000;

    protected HazardYard() => Floor(new(-30, 0), new(30, 0));

    protected static T Place<T>(string template, float x, float y, Action<T>? set = null) where T : Component =>
        Place(template, x, y, made => set?.Invoke(made.GetInChildren<T>(includeInactive: true)!))
            .GetInChildren<T>(includeInactive: true)!;

    protected static Health Dummy(float x, float health = Sturdy) => Place<Health>("Creatures/Goblin", x, 0, own =>
    {
        own.health = health;
        own.Get<Enemy>()!.patrolLogic = false;
    });
}
