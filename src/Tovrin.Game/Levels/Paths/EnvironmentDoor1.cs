/*
 * Runs a door through its open and closed states and brings the knight into the level. When the
 * level is loaded, CreateHero starts Spawn, which makes a knight if there is none and hides him;
 * OnGameStart then opens the door, and IEAwakeHero shows him running in, shuts it and hands over
 * to the player. Apart from that, the trigger opens the door for rats and sends living player
 * creatures to TeleportCharacter. State changes pass through SetDoorState, which plays the clip
 * and sound.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Levels.Ambient;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Paths;

/// <summary>A door of a level: the knight's way in, one end of a teleport, or a door that opens for rats.</summary>
public sealed partial class EnvironmentDoor1 : Component
{
    private const string EditorScene = "Editor";
    private const float OpeningSeconds = 0.4f;
    private const float RunInSeconds = 0.4f;
    private const float DoorwayScale = 0.85f;
    private const float SlamDelay = 0.1f;
    private const float ScareRadius = 5;

    public static readonly List<EnvironmentDoor1> all = [];

    /// <summary>The knight has run in, and the player may act.</summary>
    public static readonly Signal OnKnightSpawned = new();

    public required SkeletalAnimator animator;
    public required SkeletonClip openDoor, closeDoor;
    public Sound? doorOpen, doorClose;

    /// <summary>Where creatures appear, and where they walk to.</summary>
    public required Entity doorCenter;
    public bool knightSpawnPoint;
    public bool openAtStart;

    /// <summary>
    /// The rat colliders now inside the trigger; the door shuts when the last one leaves.
    /// </summary>
    private readonly HashSet<Collider> stayingRats = [];
    /// <summary>
    /// Set on the first CreateHero, whether or not the knight comes in here, so that the door is
    /// set up once.
    /// </summary>
    private bool knightStartSpawn;

    public enum EDoorState { NotInited, Open, Closed }

    /// <summary>The rats game opens this door for its boss.</summary>
    public bool BossStartSpawn { get; init; }
    public EDoorState doorState { get; private set; }

    /// <summary>Returns whether the state changed.</summary>
    public bool SetDoorState(EDoorState state)
    {
        // A repeated request plays nothing, and the false result tells a teleport that there is no
        // clip to wait for. The first request passes even if it is Closed, since the door begins
        // as NotInited.
        if (doorState == state)
            return false;
        doorState = state;
        if (state == EDoorState.Open)
        {
            animator.PlayAnimation(openDoor);
            PlayAudio(doorOpen);
        }
        else if (state == EDoorState.Closed)
        {
            animator.PlayAnimation(closeDoor);
            Run(After(SlamDelay, () => PlayAudio(doorClose)));
        }
        return true;
    }

    public IEnumerable<Wait> IEAwakeHero()
    {
        GameplayController.Get?.SetGamePhase(EGameplayState.WaitCharacterMotionDone);
        yield return Wait.EndOfFrame;
        // Leaves the door time to swing open before the knight appears in it.
        yield return Wait.Seconds(OpeningSeconds);
        if (Hero.instance is { runForDoor: var runIn } knight)
        {
            knight.Entity.Position = doorCenter.Position;
            knight.Animator.PlayAnimation(runIn, runIn.Duration, isLoop: false, force: false, mixTime: 0);
            // He is still hidden while the run-in clip takes hold, so that his former pose does
            // not flash up in the doorway.
            yield return Wait.EndOfFrame;
            knight.SetVisible(true);
            // Grows him from 0.85 to full size as he comes forward. It is not awaited, so the door
            // begins to shut while he is still running.
            knight.Run(knight.Animator.ScaleRoutineTo(DoorwayScale, 1, runIn.Duration));
        }
        SetDoorState(EDoorState.Closed);
        yield return Wait.Seconds(RunInSeconds);
        GameplayController.Get?.SetGamePhase(EGameplayState.PlayerInput);
        OnKnightSpawned.Raise();
    }

    protected override void OnCreate()
    {
        // A door created after the level was announced has missed the signal and must set itself
        // up now; one built with the level waits for it.
        if (LevelLoader.LevelLoaded)
            CreateHero();
        WhileAlive(LevelLoader.OnLoadLevel, CreateHero);
    }

    protected override void OnDestroy() => all.Remove(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.IsOn(LayerController.Layer.MinigameRat) && stayingRats.Add(other))
            SetDoorState(EDoorState.Open);
        // This reaches every door, but TeleportCharacter does nothing where no living target is
        // set.
        if (other.Entity.IsOn(LayerController.Layer.Player) && other.Get<MovableCreature>() is { IsDead: false } creature)
            TeleportCharacter(creature);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Remove is false for anything but a counted rat, so the knight's leaving does not shut
        // the door. With two rats inside, the first to go leaves a count of 1 and the door stays
        // open.
        if (stayingRats.Remove(other) && stayingRats.Count == 0)
            SetDoorState(EDoorState.Closed);
    }

    private static void PlayAudio(Sound? clip)
    {
        if (clip != null && SettingsController.SoundsOn)
            Speaker.PlayDetached(clip);
    }

    private void CreateHero()
    {
        if (knightStartSpawn)
            return;
        knightStartSpawn = true;
        // In the editor scene no knight is spawned and the door does not open by itself, yet it is
        // still listed in all.
        if (Scene.Name != EditorScene)
            Run(Spawn());
        all.Add(this);
    }

    private IEnumerable<Wait> Spawn()
    {
        yield return Wait.EndOfFrame;
        // A knight who is already there is kept, and IEAwakeHero moves him to this door later.
        if (knightSpawnPoint && Hero.instance == null && GlobalConfigs.Get.knightTemplate is { } template)
        {
            var knight = template.Instantiate(LevelLoader.GarbageParent, doorCenter.Position);
            CameraController.Get?.SetTarget(knight);
        }
        if (knightSpawnPoint)
            Hero.instance?.SetVisible(false);
        yield return Wait.EndOfFrame;
        OnGameStart();
    }

    private void OnGameStart()
    {
        if (knightSpawnPoint || openAtStart)
            SetDoorState(EDoorState.Open);
        if (knightSpawnPoint)
            Run(IEAwakeHero());
        // Runs for any door once a knight exists. IEAwakeHero has not moved him yet, so the scare
        // is centred on where he stands now.
        if (Hero.instance is { } knight)
            ProceduralCreaturesController.Get?.ScareCreaturesInPos(knight.Entity.Position, ScareRadius);
    }
}
