/*
 * Runs the time limit as a chain of states that OnFrame advances once the game has started. The
 * scene fades first, still within DarknessDelay; then the body comes down, waits, and reaches out
 * with its hand until Catch hands over to StartGrab. State changes go through SetState, which also
 * fires signals and sounds and stores the start positions that ReachOut needs. A game over, or a
 * win before the grab holds the conditions, moves it to Done, which OnFrame leaves alone.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Levels.Scenery;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Mechanisms.Darkness;

/// <summary>A level's time limit: the world greys, a darkness comes down, and its hand reaches for the knight.</summary>
public sealed partial class DarknessController : Component
{
    private const float BodyAboveKnight = 11;
    private const float MusicAfterGrab = 3;

    private static readonly Vector2 HandFromKnight = new(0, 8);
    private static readonly Vector2 GripFromKnight = new(0.6f, 1.5f);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Vector2 startPosition = new(0, 25);

    /// <summary>Where its approach ends; the height counts from the knight's.</summary>
    public Vector2 finalPos = new(-1.2f, 10);

    public required Entity handParent, hand_ik;
    public float darknessDelay = 5;

    /// <summary>The seconds of the fade, and then again of the approach.</summary>
    public float darknessComeTime = 6;

    public float handAppearDelay = 1;
    public float handCatchDelay = 8;
    public required Sound darknessHorrorClip;
    public required BackgroundMusicChecker music;

    /// <summary>Raised with each new state, for what is seen and heard of it.</summary>
    public Signal onDarknessCome = new(), onHandCome = new();

    private List<Sprite> backs = [];
    private List<Wash> skies = [];
    private bool foundHero;
    private bool isGameStart;
    private Vector2 handIkStartPos, handParentStartPos;
    private float t_eFd, t_ct, t_hcd;

    public enum EDarknessState { DarknessDelay, DarknessCome, WaitForHand, HandCome, Catch, GrabBack, Done }

    public EDarknessState darknessState { get; private set; }

    /// <summary>
    /// Signals go out before darknessState changes, so a listener that reads it still sees the old
    /// state.
    /// </summary>
    public void SetState(EDarknessState state)
    {
        if (state == EDarknessState.DarknessCome)
            onDarknessCome.Raise();
        if (state == EDarknessState.Catch)
            grabSound.PlaySoundNimber(0);
        if (state == EDarknessState.HandCome)
        {
            SkullIndicator.Get?.CreateSmoke();
            (handIkStartPos, handParentStartPos) = (hand_ik.Position, handParent.Position);
            onHandCome.Raise();
        }
        darknessState = state;
    }

    protected override void OnEnable()
    {
        WhileEnabled(EventsController.OnGameStart, OnGameStart);
        WhileEnabled(EventsController.OnGameOver, GameOverEvent);
        WhileEnabled(WinLooseCondition.PrepareToGameOver, SpareTheWinner);
    }

    protected override void OnStart()
    {
        if (BackgroundMover.Get?.Entity is { } backdrop)
            (backs, skies) = (backdrop.AllInChildren<Sprite>(), backdrop.AllInChildren<Wash>());
        FindHero();
        Entity.Position = startPosition;
    }

    protected override void OnFrame()
    {
        if (!isGameStart)
            return;
        if (darknessState is EDarknessState.DarknessCome or EDarknessState.WaitForHand or EDarknessState.HandCome)
            CheckMusic();
        switch (darknessState)
        {
            // The countdown goes on below zero, so the guard holds in each later frame and Fade
            // runs until it changes the state.
            case EDarknessState.DarknessDelay when (darknessDelay -= Time.Delta) <= 0:
                Fade();
                break;
            case EDarknessState.DarknessCome:
                Approach();
                break;
            case EDarknessState.WaitForHand when (handAppearDelay -= Time.Delta) <= 0:
                SetState(EDarknessState.HandCome);
                break;
            case EDarknessState.HandCome:
                ReachOut();
                break;
            case EDarknessState.Catch:
                // The state moves on first, so the grab is started from here in one frame and not
                // again in the next.
                SetState(EDarknessState.GrabBack);
                StartGrab();
                break;
        }
    }

    private void OnGameStart()
    {
        FindHero();
        isGameStart = true;
    }

    private void GameOverEvent(Condition condition, EGameEvent outcome)
    {
        Log.Info("Game over, darkness does not work now");
        StopGrab();
        SetState(EDarknessState.Done);
    }

    // A win is declared only after a delay, in which the hand must not take a life any more.
    private void SpareTheWinner()
    {
        // Once the grab has taken a life and locked the conditions, a win no longer breaks it off.
        if (holdsConditions)
            return;
        StopGrab();
        SetState(EDarknessState.Done);
    }

    /// <summary>
    /// Turns the height of finalPos from an offset into a world height: with the knight at 3, 10
    /// becomes 13. The flag keeps a later call from adding his height again, and several callers
    /// try because he may not exist yet.
    /// </summary>
    private void FindHero()
    {
        if (foundHero || Hero.instance == null)
            return;
        finalPos.Y += Hero.position.Y;
        foundHero = true;
    }

    private void Fade()
    {
        var progress = (t_eFd += Time.Delta) / darknessComeTime;
        var shade = Color.Lerp(Color.White, Grey, Maths.Clamp01(progress));
        SkullIndicator.Get?.SetEyeFireScale(progress);
        // Each sprite keeps its own alpha while the shade goes from white to grey; after 3 of 6
        // seconds it is 0.75.
        backs.ForEach(sprite => sprite.Color = shade.WithAlpha(sprite.Alpha));
        skies.ForEach(sky => sky.Tint = shade);
        if (progress >= 1)
            SetState(EDarknessState.DarknessCome);
    }

    private void Approach()
    {
        FindHero();
        var progress = (t_ct += Time.Delta) / darknessComeTime;
        Entity.Position = Maths.Lerp(startPosition, finalPos, progress);
        if (progress < 1)
            return;
        // ReachOut sets out from where this approach ended, not from the point where it began.
        startPosition = Entity.Position;
        SetState(EDarknessState.WaitForHand);
    }

    private void ReachOut()
    {
        var progress = (t_hcd += Time.Delta) / handCatchDelay;
        // The height is taken anew in each frame and follows the knight, while X stays as set.
        finalPos.Y = Hero.position.Y + BodyAboveKnight;
        Entity.Position = Maths.Lerp(startPosition, finalPos, progress);
        handParent.Position = Maths.Lerp(handParentStartPos, Hero.position + HandFromKnight, progress);
        hand_ik.Position = Maths.Lerp(handIkStartPos, Hero.position + GripFromKnight, progress);
        if (progress >= 1)
            SetState(EDarknessState.Catch);
    }

    /// <summary>
    /// Adds up the seconds until Catch: at the start of the approach, with the default times, 8 + 1
    /// + 6 = 15. The wait for the hand is itself counted down, so it needs no timer subtracted.
    /// With a 12-second clip, the music entity is switched on at 9 seconds left.
    /// </summary>
    private void CheckMusic()
    {
        var timeLeft = handCatchDelay + handAppearDelay + (darknessComeTime - t_ct) - t_hcd;
        if (timeLeft <= darknessHorrorClip.Length - MusicAfterGrab)
            music.Entity.SetActive(true);
    }
}
