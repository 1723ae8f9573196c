/*
 * Turns what the hero touches into the end of a level. Contacts and triggers both lead to
 * TakeTreasure, which halts him and then opens a container or takes loose gold; either way
 * PlayerWin sets the state and raises PLAYER_GET_GOLD. A trigger tagged StuckCollider starts a
 * count that reports him stuck unless he leaves first. ClearTheWay reads the same stuckRoutine and
 * stays silent while it is set.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Levels.Creatures;

// What he walks into: gold, chests, opponents and places that he cannot leave.
public sealed partial class Hero
{
    private const float ForGood = 100000;
    private const float StuckSeconds = 2;

    /// <summary>Raised <see cref="suckDelay"/> after he has touched the gold.</summary>
    public static readonly Signal PlayerTakeCoin = new();

    public float suckDelay;

    private bool ignoreGold;
    private TakebleObject? curTakebleObject;
    private Routine? stuckRoutine;

    protected override void OnContactBegin(Contact contact)
    {
        TakeTreasure(contact.Other.Entity);

        // An opponent between two path points would otherwise bar his way for ever, unnoticed.
        if (closestTarget == null && contact.Other.Get<FightingCreature>() != null)
            FindClosestTarget();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        TakeTreasure(other.Entity);
        // The routine stays assigned after it has fired, so one stay gives one report until
        // OnTriggerExit clears it.
        if (!IsDead && other.Entity.HasTag(TagController.Tag.StuckCollider))
            stuckRoutine ??= Run(After(StuckSeconds, ReportStuck, realTime: true));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Entity.HasTag(TagController.Tag.StuckCollider))
            return;
        stuckRoutine?.Stop();
        stuckRoutine = null;
    }

    protected override void OnDisable()
    {
        // The ignoring holds between two layers, not for this hero alone, so it would outlast him
        // if it were not undone here.
        if (ignoreGold)
            PassThroughGold(false);
    }

    private static void PassThroughGold(bool pass) =>
        PhysicsWorld.IgnoreLayers((int)LayerController.Layer.Player, (int)LayerController.Layer.Gold, pass);

    private static void ReportStuck() => EventsController.OnCondition.Raise(Condition.PLAYER_STUCK);

    private static void PlayerWin(Condition condition)
    {
        // Set before the raise, so that listeners already find the state at Win.
        Core.CurrentState = CoreState.Win;
        EventsController.OnCondition.Raise(condition);
    }

    private void TakeTreasure(Entity thing)
    {
        if (IsDead || !(thing.IsOn(LayerController.Layer.Gold) || thing.Layer == Layers.Named("Pickable")))
            return;
        // He halts for whatever passes the layer test, even if the checks below then take nothing.
        StopCharacter(ForGood);
        if (thing.HasTag(TagController.Tag.TakebleObject))
            TakeObject(thing.Get<TakebleObject>());
        else if (!ignoreGold && GameplayController.Get?.CoinsIsSucking != true && WinLooseCondition.Get?.EndState != true)
            TakeGold();
    }

    private void TakeObject(TakebleObject? thing)
    {
        // A missing component is turned away here too, since null differs from CONTAINER. The
        // second test keeps repeated contacts with one chest from winning again.
        if (thing?.ObjectType() != TakebleObject.Type.CONTAINER || thing == curTakebleObject)
            return;
        curTakebleObject = thing;

        // He ran into it at full speed, and it should open at his feet instead of skidding away.
        thing.Get<Body>()?.Velocity *= Vector2.UnitY;
        thing.Take();
        PlayerWin(Condition.PLAYER_GET_GOLD);
    }

    private void TakeGold()
    {
        // Bars a second call from TakeTreasure and tells OnDisable that there is a layer rule to
        // undo.
        ignoreGold = true;
        PassThroughGold(true);
        // Mirrors the knife's offset, so that x 0.4 becomes -0.4. KnifeMover reads this offset as
        // the end of its path when it starts, so the change must come first.
        if (Animator.curDir)
            knifeObject?.LocalPosition *= new Vector2(-1, 1);
        PlayerWin(Condition.PLAYER_GET_GOLD);
        Run(After(suckDelay, PlayerTakeCoin.Raise));
    }
}
