namespace Tovrin.Game.CoreServices.Dialogues;

/// <summary>Opens a level with a dialogue, which a player who tries the level again is spared.</summary>
public sealed class LevelDialogue : Component
{
    private static Term lastOpening;

    public DialogueController.Phrase[] phrases = [];

    protected override void OnEnable() => WhileEnabled(EventsController.OnGameStart, Open);

    private void Open()
    {
        if (phrases is not [var first, ..] || first.term == lastOpening)
            return;
        lastOpening = first.term;
        DialogueController.Get?.OpenDialogue(new DialogueController.Dialogue { phrases = phrases }, null);
    }
}
