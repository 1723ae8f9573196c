using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.Ui.Panels;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Play;

/// <summary>
/// Counts a chase in: once the level's opening is over, three, two, one and the word, and only then may the player
/// move anything and the princess run.
/// </summary>
public sealed class ChaseCountdown : Component
{
    public required Template panel;

    private UI_Panel? shown;

    protected override void OnStart() => Run(CountIn());

    protected override void OnDestroy()
    {
        if (Alive(shown))
            shown.Entity.Destroy();
    }

    private static bool OpeningIsOver() =>
        GameplayController.Get?.IsInputAllowed() == true && World.Find<UI_Panel_DialoguePanel>() == null;

    private IEnumerable<Wait> CountIn()
    {
        if (PrincessRunController.Get is not { } chase)
            yield break;
        chase.runTermsList.Add(Entity);
        yield return Wait.Until(OpeningIsOver);

        var phases = GameplayController.Get!;
        phases.SetGameState(EGameplayState.Menu);
        shown = panel.Instantiate<UI_Panel>();
        shown.onHideAction = () =>
        {
            if (phases.gameplayState == EGameplayState.Menu)
                phases.SetGameState(EGameplayState.PlayerInput);
            chase.DoneTerm(Entity);
        };
        shown.Show();
    }
}
