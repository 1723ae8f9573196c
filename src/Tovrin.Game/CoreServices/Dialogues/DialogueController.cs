namespace Tovrin.Game.CoreServices.Dialogues;

/// <summary>The scene's way to have its characters talk.</summary>
public sealed class DialogueController : Singleton<DialogueController>
{
    public required UI_Panel_DialoguePanel panel;

    public enum Speaker
    {
        SPRITE = 0,
        SKELETAL_KNIGHT = 256,
        SKELETAL_PRINCESS_OLIVIA = 257,
        SPRITE_PUMPKIN = 258,
        SKELETAL_PRINCESS_SOFIA = 259,
    }

    /// <summary>Runs the action when the last phrase is read, or at once when there is nothing to say.</summary>
    public void OpenDialogue(Dialogue? dialogue, Action? action)
    {
        if (dialogue is { phrases.Length: > 0 })
            panel.OpenDialogue(dialogue, action);
        else
            action?.Invoke();
    }

    public sealed class Phrase
    {
        public Speaker speakerType;

        /// <summary>The picture of a <see cref="Speaker.SPRITE"/>.</summary>
        public Picture? speaker;

        public required Term term;

        public bool SharesSpeakerWith(Phrase? other) =>
            other != null && other.speakerType == speakerType && other.speaker == speaker;
    }

    public sealed class Dialogue
    {
        public Phrase[] phrases = [];
    }
}
