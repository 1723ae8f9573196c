using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Roaming;

// What he does in a duel: pushes the stick every way, ducks, leaps, blocks, and hammers the strike and bow buttons.
public sealed partial class Monkey
{
    private const int LongestFlurry = 12;
    private const float StickReach = 160;

    private void Fight()
    {
        if (!Duel.IsOn)
            return;
        Diary.Note("fights");
        for (var left = 1 + dice.Next(LongestFlurry); left > 0 && Duel.IsOn; left--)
            Pick<Action>(Strike, DoubleStrike, Shoot, PushStick, PushStick, PushStickTwice)();
    }

    private void Strike() => TapControl("strike_a");

    private void DoubleStrike()
    {
        TapControl("strike_a");
        game.Wait(Moment(0.2f));
        TapControl("strike_a");
    }

    private void Shoot() => TapControl("Bow");

    private void TapControl(string inputKey)
    {
        if (Duel.ButtonAt(inputKey) is { } point)
            game.Tap(point);
        game.Wait(Moment(0.6f));
    }

    private void PushStick()
    {
        if (Duel.StickAt() is not { } stick)
            return;
        var push = new Vector2(dice.NextSingle() * 2 - 1, dice.NextSingle() * 2 - 1) * StickReach;
        game.Drag(stick, stick + push, Moment(1));
    }

    // Two quick pushes the same way make a leap.
    private void PushStickTwice()
    {
        if (Duel.StickAt() is not { } stick)
            return;
        var push = new Vector2(OneIn(2) ? StickReach : -StickReach, 0);
        game.Drag(stick, stick + push, 0.05f);
        game.Drag(stick, stick + push, 0.05f);
    }
}
