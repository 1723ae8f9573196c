namespace Tovrin.Game.CoreServices.Dialogues;

/// <summary>Opens a level with a dialogue, which a player who tries the level again is spared.</summary>
public sealed class LevelDialogue : Component
{
    // A chase starts again from its first leg, so the last opening alone would not do.
    private static readonly HashSet<Term> heardOpenings = [];

    public DialogueController.Phrase[] phrases = [];

    protected override void OnEnable() => WhileEnabled(EventsController.OnGameStart, Open);

    private void Open()
    {
        if (phrases is not [var first, ..] || !heardOpenings.Add(first.term))
            return;
        DialogueController.Get?.OpenDialogue(new DialogueController.Dialogue { phrases = phrases }, null);
    }
}
