/*
 * Plays through the pointer and the keys, from aimless taps and drags to whole solutions of a
 * level. Most methods are tricks that PlayTrick draws by weight; each picks a target with the
 * shared dice, notes it in the diary and then acts, so that a fault can be traced to the last
 * deeds. A trick without a target does nothing. StartOver is no trick: PlayProperly calls it once
 * the campaign is finished.
 */
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Mechanisms;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Roaming;

// What he does with the pointer and the keys.
public sealed partial class Monkey
{
    private const int DeletionOdds = 50;

    /// <summary>
    /// Pressed in this order by StartOver. The confirming button must stay last, since AnyButton
    /// holds back the last entry while the campaign is unfinished.
    /// </summary>
    private static readonly string[] WayToDeletion = ["Menu", "DeleteData", "ClearData/Delete", "ClearData/Confirm"];

    private Vector2 AnyPoint => Vector2.Round(new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size);

    /// <summary>Prefers the buttons that he has pressed least, and seldom deletes a campaign that he has not finished.</summary>
    private Button? AnyButton() => Buttons.InReach
        .Where(button => !button.IsCalled(WayToDeletion[^1]) || HasFinished || OneIn(DeletionOdds))
        .MinBy(button => dice.NextSingle() * (1 + Diary.TapsOn(button)));

    private void TapButton()
    {
        // The lowest of a random number times one more than the taps wins: a button tapped nine
        // times draws from 0 to 10, a fresh one from 0 to 1.
        if (AnyButton() is { } button)
            Tap(button);
        // One time in four the wait may shrink to almost nothing; otherwise it is at least 0.3 s.
        game.Wait(Moment(2) + (OneIn(4) ? 0 : 0.3f));
    }

    // Quicker than any panel can open or close.
    private void TapTwoButtons()
    {
        if ((AnyButton(), AnyButton()) is not ({ } first, { } second))
            return;
        // Taken before the first tap, which may move or close the second button.
        var then = second.Centre();
        Tap(first);
        Diary.Note($"at once taps where {second.Entity} was");
        game.Tap(then);
    }

    private void Tap(Button button)
    {
        Diary.NoteTap(button);
        game.Tap(button.Centre());
    }

    private void TapBlindly()
    {
        var point = AnyPoint;
        Diary.Note($"taps {point}, on {PointerRouter.EntityAt(point)?.ToString() ?? "nothing"}");
        game.Tap(point);
    }

    private void DragBlindly()
    {
        // The end may lie a tenth of the screen beyond any edge: across a width of 1080 it runs
        // from -108 to 1188.
        var (from, to) = (AnyPoint, AnyPoint * 1.2f - Screen.Size * 0.1f);
        Diary.Note($"drags from {from} to {to}");
        game.Drag(from, to, Moment(1));
    }

    private void HoldThroughATrick()
    {
        // Falls back on any point of the screen when there is no button or mechanism to hold.
        var point = (OneIn(2) ? AnyButton()?.Centre() : AnyGesture()?.From) ?? AnyPoint;
        Diary.Note($"holds {PointerRouter.EntityAt(point)?.ToString() ?? "nothing"}");
        Pointer.Report(point, isDown: true);
        game.Frames(2);
        // None of these moves the pointer, so the finger stays down until the release below.
        Pick<Action>(Dawdle, PressEscape, LoseFocus, Minimise, JumpClock)();
        Pointer.Report(point, isDown: false);
        game.Frames();
    }

    private void WorkMechanism()
    {
        if (AnyGesture() is not var (from, to, seconds))
            return;
        Diary.Note($"works {PointerRouter.EntityAt(from)?.ToString() ?? "a mechanism"}");
        game.Drag(from, to, seconds);
        game.Wait(Moment(4));
    }

    /// <summary>The gesture of one of the level's mechanisms, in screen units.</summary>
    private Gesture? AnyGesture()
    {
        if (World.FindAll<InteractableObject>() is not [_, ..] mechanisms || Camera.Main is not { } camera)
            return null;
        // The mechanism gives its gesture in world space, while game.Drag wants screen points.
        var (from, to, seconds) = Pick(mechanisms).Gesture;
        return new(camera.WorldToScreen(from), camera.WorldToScreen(to), seconds);
    }

    /// <summary>A solution, the wrong order or the moves in any order; he may not wait to see what comes of it.</summary>
    private void PlaySomeOrder()
    {
        if (LevelsController.Get.CurLevelInfo?.LevelData is not { solutions: [_, ..] } record)
            return;
        var solution = Pick(record.solutions);
        // Three equal chances. Without a recorded wrong order the solution takes its place, and so
        // comes up at least two times in three.
        var order = Pick(solution, record.wrongOrder ?? solution, new([.. solution.Moves.OrderBy(_ => dice.Next())]));
        Diary.Note($"tries {order}");
        using var play = new Playthrough(game, Pace.Hasty);
        play.Play(order.Moves);
        // The draw runs from 0 to 11, so he may leave at once.
        play.AwaitOutcome(dice.Next(12));
    }

    private void StartOver()
    {
        foreach (var name in WayToDeletion)
        {
            // Each button appears through the one before, so a missing one is a fault and not a
            // reason to skip ahead.
            Tap(Buttons.InReach.Find(button => button.IsCalled(name)) ?? throw new FaultException($"'{name}' is out of reach"));
            game.Wait(1);
        }
    }

    private void Dawdle()
    {
        // The cube in Moment favours short waits: a roll of 0.5 gives 1.5 s, not 6.
        var seconds = Moment(12);
        Diary.Note($"waits {seconds:0.00} s");
        game.Wait(seconds);
    }

    private void PressEscape()
    {
        Diary.Note("presses Escape");
        game.Press(Key.Escape);
    }
}
