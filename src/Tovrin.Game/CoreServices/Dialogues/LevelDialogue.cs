using Tovrin.Game.Economy.Lives;

namespace Tovrin.Game.CoreServices.Dialogues;

/// <summary>Opens a level with a dialogue, which a player who tries the level again is spared.</summary>
public sealed class LevelDialogue : Component
{
    // A chase starts again from its first leg, so the last opening alone would not do.
    private static readonly HashSet<Term> heardOpenings = [];

    public DialogueController.Phrase[] phrases = [];

    protected override void OnEnable() => WhileEnabled(EventsController.OnGameStart, Open);

    // Without a life the window that offers lives comes first, and the characters speak once the level can be played.
    private void Open()
    {
        if (UI_HealthUpPanelContainer.HoldsLevel)
            Run(After(Wait.Until(() => !UI_HealthUpPanelContainer.HoldsLevel), Tell));
        else
            Tell();
    }

    private void Tell()
    {
        if (phrases is not [var first, ..] || !heardOpenings.Add(first.term))
            return;
        DialogueController.Get?.OpenDialogue(new DialogueController.Dialogue { phrases = phrases }, null);
    }
}
