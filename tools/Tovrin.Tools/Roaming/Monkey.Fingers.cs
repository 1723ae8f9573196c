using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Game.Mechanisms;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Roaming;

// What he does with the pointer and the keys.
public sealed partial class Monkey
{
    private const string Deletion = "ClearData/Confirm";
    private const int DeletionOdds = 20;

    private Vector2 AnyPoint => Vector2.Round(new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size);

    /// <summary>Prefers the buttons that he has pressed least, and seldom deletes a campaign that he has not finished.</summary>
    private Button? AnyButton() => Buttons.InReach
        .Where(button => !button.IsCalled(Deletion) || HasFinished || OneIn(DeletionOdds))
        .MinBy(button => dice.NextSingle() * (1 + Diary.TapsOn(button)));

    private void TapButton()
    {
        if (AnyButton() is { } button)
            Tap(button);
        game.Wait(Moment(2) + (OneIn(4) ? 0 : 0.3f));
    }

    // Quicker than any panel can open or close.
    private void TapTwoButtons()
    {
        if ((AnyButton(), AnyButton()) is not ({ } first, { } second))
            return;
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
        var (from, to) = (AnyPoint, AnyPoint * 1.2f - Screen.Size * 0.1f);
        Diary.Note($"drags from {from} to {to}");
        game.Drag(from, to, Moment(1));
    }

    private void HoldThroughATrick()
    {
        var point = (OneIn(2) ? AnyButton()?.Centre() : AnyGesture()?.From) ?? AnyPoint;
        Diary.Note($"holds {PointerRouter.EntityAt(point)?.ToString() ?? "nothing"}");
        Pointer.Report(point, isDown: true);
        game.Frames(2);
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
        var (from, to, seconds) = Pick(mechanisms).Gesture;
        return new(camera.WorldToScreen(from), camera.WorldToScreen(to), seconds);
    }

    private void PlayPartOfAnOrder()
    {
        if (LevelsController.Get.CurLevelInfo?.LevelData is not { solutions: [_, ..] } record)
            return;
        var order = (OneIn(2) ? record.wrongOrder : null) ?? Pick(record.solutions);
        var part = new Solution([.. order.Moves.SkipLast(OneIn(3) ? 1 : 0)]);
        Diary.Note($"tries {part}");
        using var play = new Playthrough(game, Pace.Hasty);
        play.Play(part.Moves);
        play.AwaitOutcome(dice.Next(8));
    }

    private void Dawdle()
    {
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
