using Tovrin.Engine.Ui;
using Tovrin.Game.Combat.Fight.Controls;
using Tovrin.Game.Combat.Fight.Encounter;
using Tovrin.Game.Combat.Fight.Fighters;
using Tovrin.Game.Levels.Solutions;

namespace Tovrin.Tools.Solving;

/// <summary>Fights a duel as a player with one finger does: by taps on the on-screen buttons, until the foe is down.</summary>
public sealed class Duel(HeadlessGame game)
{
    private const float AwaitSeconds = 12;
    private const float LongestDuel = 90;
    private const float BetweenTaps = 0.35f;
    private const float BetweenDoubleTaps = 0.1f;

    // Within a sword's reach the player strikes; far off he steps up with the stick; between, he lets the foe come.
    private const float Reach = 1.9f;
    private const float FarOff = 2.6f;
    private const float Patience = 0.1f;
    private const float MostPatience = 1.5f;
    private const float StepSeconds = 0.3f;
    private const float StickPush = 140;

    public static bool IsOn => KnightDungeonController.get is { knightstate: KnightDungeonController.EKnightState.Combat };

    /// <summary>Where a button of the duel's controls is on the screen, while it shows.</summary>
    public static Vector2? ButtonAt(string inputKey) => World.FindAll<UI_MoveButton>()
        .Find(button => button.inputKey == inputKey && button.IsLive)?.Get<Box>()?.ScreenRect.Center;

    /// <summary>Why the duel could not be fought to its end, or null once the foe is beaten.</summary>
    public string? Fight(Move.Blows blow, Func<bool> isDecided)
    {
        if (!game.ComesTrue(() => IsOn && ButtonAt(Button(blow)) != null || isDecided(), AwaitSeconds))
            return "no duel begins";
        // Measured on the unscaled clock: a pause stops game time, and a duel that waits out game time would never end.
        var end = Time.RealNow + LongestDuel;
        var waited = 0f;
        while (IsOn && !isDecided() && Time.RealNow < end)
        {
            if (ButtonAt(Button(blow)) is not { } button)
            {
                game.Frames();
                continue;
            }
            var distance = DistanceToFoe();
            if (blow != Move.Blows.Bow && distance > Reach && waited < MostPatience && distance <= FarOff)
            {
                game.Wait(Patience);
                waited += Patience;
                continue;
            }
            if (blow != Move.Blows.Bow && distance > Reach && StickAt() is { } stick)
            {
                game.Drag(stick, stick + new Vector2(StickPush, 0), StepSeconds);
                waited = 0;
                continue;
            }
            waited = 0;
            game.Tap(button);
            if (blow == Move.Blows.DoubleStrike)
            {
                game.Wait(BetweenDoubleTaps);
                game.Tap(button);
            }
            game.Wait(BetweenTaps);
        }
        return IsOn && !isDecided() ? "the duel goes on and on" : null;
    }

    public static Vector2? StickAt() =>
        World.FindAll<UI_MoveJoystick>().Find(stick => stick.IsLive)?.Get<Box>()?.ScreenRect.Center;

    private static float DistanceToFoe() =>
        CombatCharacter_Controller.get is { } knight && KnightDungeonController.get?.combatTargets is [var foe, ..]
            ? Vector2.Distance(knight.Entity.Position, foe.Position)
            : 0;

    private static string Button(Move.Blows blow) => blow == Move.Blows.Bow ? "Bow" : "strike_a";
}
