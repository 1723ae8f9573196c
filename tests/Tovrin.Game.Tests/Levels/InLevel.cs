/*
 * Starts a headless game in a named level and gives derived tests short ways to its controllers,
 * pins and conditions. The constructor returns only once input is allowed, so a test can tap or
 * report at once. From then on each game over is added to Outcomes, which shows both what was
 * decided and how often.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Pins;

namespace Tovrin.Game.Tests.Levels;

/// <summary>The real game, in one of its levels, at the player's first turn.</summary>
public abstract class InLevel : IDisposable
{
    protected InLevel(string level)
    {
        Game = HeadlessGame.StartInLevel(level);
        Game.WaitUntil(() => Phases.IsInputAllowed());
        EventsController.OnGameOver.Add((_, outcome) => Outcomes.Add(outcome));
    }

    protected HeadlessGame Game { get; }
    protected List<EGameEvent> Outcomes { get; } = [];

    protected static GameplayController Phases => GameplayController.Get!;
    protected static WinLooseCondition Counter => WinLooseCondition.Get!;
    protected static ActionsController Input => ActionsController.Get!;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static EnvironmentDoor Pin(int id) => World.FindAll<EnvironmentDoor>().Single(pin => pin.iD == id);

    /// <summary>
    /// Worked out anew on each call from the pin's present gesture, in screen coordinates, so
    /// comparing two results tells whether the pin has come back.
    /// </summary>
    protected static Vector2 HandleOf(int id) => Camera.Main!.WorldToScreen(Pin(id).Gesture.From);

    protected static void Report(WinLooseCondition.Condition condition) => EventsController.OnCondition.Raise(condition);

    protected void Restart()
    {
        SceneLoader.Get.ReloadScene();
        Game.WaitForCurtain();
    }
}
