using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Swipes;

namespace Tovrin.Tools.Solving;

/// <summary>Plays moves in the level that a headless game is in, by pointer input alone.</summary>
public sealed class Playthrough(HeadlessGame game, Pace pace) : IDisposable
{
    private const float EntranceSeconds = 8;
    private const float OutcomeSeconds = 20;

    // How long a player waits for the lock to open, or for the camera to bring a handle into view.
    private const float Forbearance = 10;

    private const float EdgeMargin = 20;
    private const float LongestDrag = 800;
    private const int MostDrags = 6;

    private Move.Pause? pause;
    private int movesMade;
    private HintFollower? hints;

    public Chronicle Chronicle { get; } = new();

    /// <summary>Why a move could not be made, if one could not.</summary>
    public string? Obstacle { get; private set; }

    public void AwaitEntrance()
    {
        game.ComesTrue(() => Hero.instance != null && GameplayController.Get?.IsInputAllowed() == true, EntranceSeconds);
        game.ReadDialogue();
    }

    /// <summary>Has a patient player ask for a hint before each move, if the hints lead along this solution.</summary>
    public void FollowHints(Solution solution) =>
        hints = pace == Pace.Patient && HintFollower.LeadsAlong(solution) ? new(game) : null;

    /// <summary>Makes moves until the level is decided, and tells whether all of them were made.</summary>
    public bool Play(IEnumerable<Move> moves) => moves.All(Make);

    /// <summary>Plays a level from its entrance to its outcome.</summary>
    public void PlayOut(Solution solution)
    {
        AwaitEntrance();
        Play(solution.Moves);
        AwaitOutcome();
    }

    public void AwaitOutcome(float seconds = OutcomeSeconds)
    {
        if (!game.ComesTrue(() => Chronicle.Outcome != null, seconds))
            Chronicle.NoteStandstill();
    }

    public void Dispose() => Chronicle.Dispose();

    private static Vector2 OnScreen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    private static string? WhatHides(Vector2 world)
    {
        var point = OnScreen(world);
        if (Vector2.Clamp(point, Vector2.Zero, Screen.Size) != point)
            return $"({world.X:0.0}, {world.Y:0.0}) is off the screen";
        return PointerRouter.EntityAt(point) is { } cover && cover.Get<Box>() != null && !IsForPlay(cover)
            ? $"{cover} lies over it"
            : null;
    }

    // A flask is armed and aimed on the interface.
    private static bool IsForPlay(Entity cover) =>
        cover.GetInParents<InteractableObject>() != null || cover == SliceRect.Get?.panel.Entity;

    private bool Make(Move move)
    {
        if (move is Move.Pause next)
        {
            pause = next;
            return true;
        }

        if (move is Move.Fight fight)
            return FightDuel(fight);

        game.ComesTrue(() => Chronicle.IsDecided, pause is { IsExact: true } ? pause.Seconds : SecondsToLook());
        var hasTimeToAsk = pause is not { IsExact: true };
        (pause, movesMade) = (null, movesMade + 1);
        BringIntoView(move);
        game.ComesTrue(() => Chronicle.IsDecided || WhatPrevents(move) == null, Forbearance);
        if (Chronicle.IsDecided)
            return false;
        if ((WhatPrevents(move) ?? (hasTimeToAsk && move is Move.Work work ? hints?.Ask(work) : null)) is { } reason)
        {
            Obstacle = $"the move '{move.Text}' cannot be made: {reason}";
            return false;
        }

        Chronicle.Note($"move '{move.Text}'");
        var (from, to, seconds) = GestureOf(move)!.Value;
        game.Drag(OnScreen(from), OnScreen(to), seconds);
        return true;
    }

    private bool FightDuel(Move.Fight fight)
    {
        (pause, movesMade) = (null, movesMade + 1);
        Chronicle.Note($"move '{fight.Text}'");
        if (new Duel(game).Fight(fight.Blow, () => Chronicle.IsDecided) is { } reason)
            Obstacle = $"the move '{fight.Text}' cannot be made: {reason}";
        return Obstacle == null && !Chronicle.IsDecided;
    }

    /// <summary>Drags the view to a hidden mechanism, by the edge of the screen, where nothing is cut or pulled.</summary>
    private void BringIntoView(Move move)
    {
        if (move is not Move.Work || World.Find<CameraLevelSettings>() is not { allowDragMotion: true })
            return;
        var grip = new Vector2(EdgeMargin, Screen.Height / 2);
        for (var i = 0; i < MostDrags && GestureOf(move) is { } gesture && WhatHides(gesture.From) != null; i++)
            game.Drag(grip, grip - new Vector2(0, Math.Clamp(OnScreen(gesture.From).Y - grip.Y, -LongestDrag, LongestDrag)));
    }

    private float SecondsToLook() => MathF.Max(pause?.Seconds ?? 0, pace.SecondsBefore(movesMade));

    private static string? WhatPrevents(Move move) =>
        ActionsController.Get?.IsBusy() != false ? "the input stays locked"
        : GestureOf(move) is { } gesture ? WhatHides(gesture.From)
        : "its mechanism is gone";

    private static Gesture? GestureOf(Move move) => move switch
    {
        Move.Work work => World.FindAll<InteractableObject>().Find(mechanism => mechanism.iD == work.Id)?.Gesture,
        Move.Touch touch => touch.Gesture,
        _ => null,
    };
}
