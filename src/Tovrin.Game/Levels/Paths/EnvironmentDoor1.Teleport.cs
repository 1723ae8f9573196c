/*
 * Takes a creature through this door and out of another. TeleportCharacter starts one routine for
 * it, which walks it to the door centre, hides it, moves it while hidden and shows it at the exit.
 * The door is its control owner for the whole trip, save while LetFight gives it up for a fight,
 * and travellers lists who is under way.
 */
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Levels.Paths;

public sealed partial class EnvironmentDoor1
{
    private const float DoorwayReach = 0.15f;
    private const float FadeSeconds = 0.5f;

    /// <summary>The door out of which a creature comes that enters this one.</summary>
    public EnvironmentDoor1? teleportTarget;

    /// <summary>Shown where a creature vanishes and where it comes out.</summary>
    public Template? vanishEffect, appearEffect;

    private readonly HashSet<MovableCreature> travellers = [];

    /// <summary>
    /// A creature without an animator or figure yields an empty sequence, so the teleport goes on
    /// without a fade.
    /// </summary>
    public static IEnumerable<Wait> FadeOutTargetTo(bool toBlack, CreatureBase creature) =>
        creature.GetAnimator()?.skeletonAnimation is { } figure ? IEFadeOutIn(figure, toBlack) : [];

    public static IEnumerable<Wait> IEFadeOutIn(Skeleton figure, bool toBlack)
    {
        Log.Info("Fade out material");
        // The same tween serves both ways: at t = 0.25 the figure is a quarter black when fading
        // out, and three quarters black when fading in.
        yield return Wait.For(Tween(FadeSeconds, t => figure.Color = Color.Lerp(Color.White, Color.Black, toBlack ? t : 1 - t)));
    }

    /// <param name="fadeOut">Lets the creature fade into the dark of the doorway, and out of it again.</param>
    /// <param name="delay">The seconds that it stays away.</param>
    public void TeleportCharacter(MovableCreature creature, bool fadeOut = false, float delay = 0, Action? onTeleport = null)
    {
        // Add fails for a creature already under way, so touching the trigger again cannot start a
        // second trip. The exit is passed on here, so changing teleportTarget later does not
        // redirect this trip.
        if (Alive(teleportTarget) && travellers.Add(creature))
            Run(Teleport(creature, teleportTarget, fadeOut, delay).Then(() => onTeleport?.Invoke()));
    }

    private static void Show(Template? effect, EnvironmentDoor1 door) =>
        effect?.Instantiate(door.Entity, door.doorCenter.Position);

    private IEnumerable<Wait> Teleport(MovableCreature creature, EnvironmentDoor1 exit, bool fadeOut, float delay)
    {
        Log.Info($"{Entity.Name} teleoprt {creature.Entity.Name} to next door");
        creature.SetControllOwner(Entity);
        yield return Wait.For(WalkIn(creature));
        // Waits for the opening clip only if the door was not open already.
        if (SetDoorState(EDoorState.Open))
            yield return Wait.Seconds(openDoor.Duration);
        if (fadeOut)
            yield return Wait.For(FadeOutTargetTo(toBlack: true, creature));

        Show(vanishEffect, this);
        // Hidden before it is moved, so that the jump to the exit is not seen.
        creature.Entity.SetActive(false);
        creature.Entity.Position = exit.doorCenter.Position;
        SetDoorState(EDoorState.Closed);
        if (exit.SetDoorState(EDoorState.Open))
            yield return Wait.Seconds(openDoor.Duration);
        yield return Wait.Seconds(delay);

        Show(appearEffect, exit);
        creature.Entity.SetActive(true);
        if (fadeOut)
            yield return Wait.For(FadeOutTargetTo(toBlack: false, creature));
        // Control is given back only after the fade in, and only then can this door take the
        // creature again.
        creature.RemoveOwner(Entity);
        travellers.Remove(creature);
    }

    private IEnumerable<Wait> WalkIn(MovableCreature creature)
    {
        float gap;
        do
        {
            if (creature.GetState() == CreatureBase.ECreatureState.COMBAT)
                yield return Wait.For(LetFight(creature));
            // Signed, so it also gives the direction: a door at 5 and a creature at 3 give 2, to
            // the right; a creature at 7 gives -2. The loop tests the gap taken before the frame's
            // wait, so he is stopped one frame after coming within reach.
            gap = doorCenter.Position.X - creature.Entity.Position.X;
            creature.SetMotionVector(new Vector2(gap, 0), Entity);
            Log.Info($"Distance is: {MathF.Abs(gap):f2} for md:{creature.Entity.Name} dir: {creature.motionDirrectionRaw:f2}");
            yield return Wait.Frame;
        }
        while (MathF.Abs(gap) > DoorwayReach);
        creature.StopCharacter(0);
    }

    // A monster in the doorway has to be beaten first, or the door would push its traveller against it for ever.
    private IEnumerable<Wait> LetFight(MovableCreature creature)
    {
        creature.RemoveOwner(Entity);
        // A dead creature does not meet this condition, so its walk is not taken up again.
        yield return Wait.Until(() => !creature.IsDead && creature.GetState() != CreatureBase.ECreatureState.COMBAT);
        creature.SetControllOwner(Entity);
    }
}
