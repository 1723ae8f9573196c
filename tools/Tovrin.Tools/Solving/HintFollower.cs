using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Game.Ui.Hud;

namespace Tovrin.Tools.Solving;

/// <summary>Asks the frog before a move, by a tap on the hint button, and checks that he shows that very move.</summary>
public sealed class HintFollower(HeadlessGame game)
{
    // In a tall level the view glides to what the hint lights.
    private const float PanSeconds = 1;

    private static HintController Hints => HintController.Get;

    private static Button? HintButton =>
        UI_GameCanvas.Get?.hintFrog?.Entity is { IsActive: true } frog ? frog.GetInChildren<Button>() : null;

    /// <summary>Whether the level that has just started has hints, and they lead along this solution.</summary>
    public static bool LeadsAlong(Solution solution) =>
        HintButton != null && solution.CanBeHinted && Hints.BestPath?.SequenceEqual(solution.Path) == true;

    /// <summary>What is wrong with the hint, or null when it lights the mechanism of this move.</summary>
    public string? Ask(Move.Work move)
    {
        if (Hints.NextStep is not { } shown)
            return "the frog knows no next move";
        if (shown.iD != move.Id)
            return $"the frog shows {Chronicle.Describe(shown)}";

        // A hint is paid for only once it has lit its mechanism.
        Hints.AddHintCount(1, free: true, "");
        var owned = Hints.HintsCount;
        game.Tap(HintButton!.Get<Box>()!.ScreenRect.Center);
        if (World.Find<CameraLevelSettings>() is { allowDragMotion: true })
            game.Wait(PanSeconds);
        return Hints.HintsCount < owned ? null : "the hint button does not answer";
    }
}
