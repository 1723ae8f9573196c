/*
 * Tests each frame whether the level is a leg of a chase, its terms are cleared and the first
 * princess is near enough to the knight, then starts one coroutine. That coroutine sends her to
 * the door and fades her out, waits for the knight's last-point signal, takes him out the same way
 * and asks for the next level.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Paths;

namespace Tovrin.Game.Levels.Play;

/// <summary>Stages one leg of a chase: the princess slips through a door, the knight follows, and the next level loads.</summary>
public sealed class PrincessRunController : Component
{
    private const float DoorwayReach = 0.3f;
    private const float DoorOpening = 0.5f;
    private const float AfterPrincess = 0.4f;
    private const float LastStride = 0.15f;
    private const float AfterKnight = 0.3f;
    private const float ForGood = 1000;

    /// <summary>
    /// Static, so it outlasts each scene's controller: the first leg fills it, later legs leave it,
    /// and destroying a controller outside a chase empties it.
    /// </summary>
    private static string firstLevel = "";

    public float pricessRunDistance = 5;
    public required EnvironmentDoor1 runDoor;

    /// <summary>Any text here makes the level a leg of a chase.</summary>
    public string nextSceneName = "";

    /// <summary>She stays until each of these has been reported with <see cref="DoneTerm"/>.</summary>
    public List<Entity> runTermsList = [];

    /// <summary>
    /// Latched, because the signal may come while the princess is still leaving, before the
    /// coroutine waits for it.
    /// </summary>
    private bool lastPointReached;
    private bool isDone;

    public static PrincessRunController? Get { get => Live(ref field); private set; }

    private bool IsChase => nextSceneName != "";

    /// <summary>Whether reaching the princess does not win this level.</summary>
    public static bool ControlWinByRunScript() => Get is { IsChase: true };

    /// <summary>
    /// Takes out one matching entry, so an entity listed twice must be reported twice; one not
    /// listed changes nothing.
    /// </summary>
    public void DoneTerm(Entity term) => runTermsList.Remove(term);

    public void ReloadPrincessSaveLevels() => SceneLoader.Get.ReloadScene();

    protected override void OnCreate()
    {
        Get = this;
        if (firstLevel == "" && IsChase)
        {
            Log.Info($"[{Entity.Name}]There is no first level, this level becomes the first: {Scene.Name}");
            firstLevel = Scene.Name;
        }
        WhileAlive(Hero.LastPointReached, () => lastPointReached = true);
    }

    protected override void OnDestroy()
    {
        if (IsChase)
            return;
        Log.Info("Princess save game done");
        firstLevel = "";
    }

    protected override void OnFrame()
    {
        // With the default distance of 5, a gap of 5 starts the chase and 5.1 does not. A missing
        // princess or knight only postpones the test to a later frame.
        if (!IsChase || runTermsList.Count > 0
            || Princess.all is not [var princess, ..] || Hero.instance is not { } knight
            || Vector2.Distance(knight.Entity.Position, princess.Entity.Position) > pricessRunDistance)
            return;

        Log.Info("Princess will run from Knight");
        // The conditions can hold for many frames, and a second coroutine would steer the same two
        // characters at once.
        if (!isDone)
            Run(Chase(princess, knight));
        isDone = true;
    }

    private IEnumerable<Wait> Chase(Princess princess, Hero knight)
    {
        princess.MoveToTransform(runDoor.doorCenter);
        yield return Wait.Until(() => IsInDoorway(princess));
        princess.StopCharacter(ForGood);
        runDoor.SetDoorState(EnvironmentDoor1.EDoorState.Open);
        yield return Wait.Seconds(DoorOpening);
        yield return Wait.For(Leave(princess));
        yield return Wait.Seconds(AfterPrincess);

        yield return Wait.Until(() => lastPointReached);
        knight.SetControllOwner(Entity);
        knight.StopCharacter(0);
        knight.MoveToTransform(runDoor.doorCenter, Entity);
        yield return Wait.Until(() => IsInDoorway(knight));
        yield return Wait.Seconds(LastStride);
        knight.StopCharacter(0);
        yield return Wait.For(Leave(knight));
        yield return Wait.Seconds(AfterKnight);

        // A knight who died on his way has lost the level, and the player decides how to go on.
        if (knight.IsDead)
            yield break;
        // No name is passed, so the text in nextSceneName does not pick the level here.
        SceneLoader.Get.LoadNextLevel();
        Log.Info("Done move to next scene");
    }

    private bool IsInDoorway(MovableCreature creature) =>
        Vector2.Distance(creature.Entity.Position, runDoor.doorCenter.Position) <= DoorwayReach;

    /// <summary>
    /// The creature is switched off only after the fade has run, or it would vanish at once.
    /// </summary>
    private static IEnumerable<Wait> Leave(MovableCreature creature) =>
        EnvironmentDoor1.FadeOutTargetTo(toBlack: true, creature).Then(() => creature.Entity.SetActive(false));
}
