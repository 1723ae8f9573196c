namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>
/// What happens when sprite drops of two liquids meet: first to the two drops, then to the bodies that they belong to.
/// </summary>
public abstract class DropReaction : Component
{
    protected const float BodyDropSeconds = 0.4f;

    private const float SpreadDelay = 1.5f;

    // How far a going drop shrinks before it is gone: a body keeps a size, however small.
    private const float SmallestShare = 0.8f;

    private bool bodiesReacting;

    protected bool isStartCoroutine { get; private set; }

    /// <summary>The parents of the two drops that met first.</summary>
    protected (Entity? Own, Entity? Other) Bodies { get; private set; }

    /// <summary>A drop is of a reference's kind when it is on the same layer.</summary>
    protected static bool Is(Entity drop, Entity? reference) => drop.Layer == reference?.Layer;

    /// <summary>
    /// The drops of the two bodies as they were when the reaction began to spread, so that drops that go meanwhile
    /// leave no others out.
    /// </summary>
    protected (Entity[] Own, Entity[] Other) Drops { get; private set; } = ([], []);

    /// <summary>Waits for the reaction to spread, then treats the drops of a body by index, one a physics step.</summary>
    protected static IEnumerable<Wait> Spread(Entity[] drops, Action<Entity, int> treat, float delay = SpreadDelay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var index = 0; index < drops.Length; index++)
        {
            if (DropOf(drops, index) is not { } drop)
                continue;
            treat(drop, index);
            yield return Wait.Step;
        }
    }

    protected static Entity? DropOf(Entity[] drops, int index) =>
        index < drops.Length && Alive(drops[index]) ? drops[index] : null;

    private static Entity[] DropsOf(Entity? body) => Alive(body) ? [.. body.Children] : [];

    /// <summary>
    /// Hears every meeting of two drops of different bodies, told once from each side; the script acts on those of its
    /// own pair of kinds.
    /// </summary>
    public abstract void Meet(Entity drop, Entity other);

    protected void Begin(Entity drop, Entity other)
    {
        if (!isStartCoroutine)
            (isStartCoroutine, Bodies) = (true, (drop.Parent, other.Parent));
    }

    /// <summary>The drop shrinks away over those seconds, rather than blinking out at their end.</summary>
    protected void DestroyAfter(Entity? drop, float seconds)
    {
        if (drop == null)
            return;
        var size = drop.Scale;
        Run(Tween(seconds, share => drop.Scale = size * (1 - SmallestShare * share)).Then(drop.Destroy));
    }

    /// <summary>Started once, at the first frame after the first contact.</summary>
    protected abstract IEnumerable<Wait> ReactBodies();

    /// <summary>Work that goes on in every frame from the first contact on.</summary>
    protected virtual void WhileReacting() { }

    protected override void OnFrame()
    {
        if (!isStartCoroutine)
            return;
        WhileReacting();
        if (!bodiesReacting)
        {
            bodiesReacting = true;
            Drops = (DropsOf(Bodies.Own), DropsOf(Bodies.Other));
            Run(ReactBodies());
        }
    }
}
