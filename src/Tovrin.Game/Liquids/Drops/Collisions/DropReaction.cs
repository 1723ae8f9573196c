namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>
/// What happens when sprite drops of two liquids meet: first to the two drops, then to the bodies that they belong to.
/// </summary>
public abstract class DropReaction : Component
{
    protected const float BodyDropSeconds = 0.4f;

    private const float SpreadDelay = 1.5f;

    protected bool isStartCoroutine { get; private set; }

    /// <summary>The parents of the two drops that met first.</summary>
    protected (Entity? Own, Entity? Other) Bodies { get; private set; }

    /// <summary>A drop is of a reference's kind when it is on the same layer.</summary>
    protected static bool Is(Entity drop, Entity? reference) => drop.Layer == reference?.Layer;

    /// <summary>Waits for the reaction to spread, then treats the drops of a body by index, one a physics step.</summary>
    protected static IEnumerable<Wait> Spread(Entity? body, Action<Entity, int> treat, float delay = SpreadDelay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var index = 0; DropOf(body, index) is { } drop; index++)
        {
            treat(drop, index);
            yield return Wait.Step;
        }
    }

    protected static Entity? DropOf(Entity? body, int index) => Alive(body) ? body.Children.ElementAtOrDefault(index) : null;

    protected void Begin(Entity drop, Entity other)
    {
        if (!isStartCoroutine)
            (isStartCoroutine, Bodies) = (true, (drop.Parent, other.Parent));
    }

    protected void DestroyAfter(Entity? drop, float seconds)
    {
        if (drop != null)
            Run(After(seconds, drop.Destroy));
    }

    /// <summary>Started anew in every frame from the first contact on.</summary>
    protected abstract IEnumerable<Wait> ReactBodies();

    protected override void OnFrame()
    {
        if (isStartCoroutine)
            Run(ReactBodies());
    }
}
