/*
 * Tells a dialogue in one routine, which the player steers through a single flag. OpenDialogue
 * shows the panel and starts Tell, which takes each phrase through a fade in, a wait for a tap and
 * a fade out, then calls Close. Tap merely sets skip; whichever step is running reads it and
 * clears it. The end action hangs on OnDisable, so it follows the panel being disabled, not the
 * last phrase as such.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Panels;
using Phrase = Tovrin.Game.CoreServices.Dialogues.DialogueController.Phrase;
using Speaker = Tovrin.Game.CoreServices.Dialogues.DialogueController.Speaker;

namespace Tovrin.Game.CoreServices.Dialogues;

/// <summary>Shows a dialogue phrase by phrase, each beside its speaker and until the player taps.</summary>
public sealed class UI_Panel_DialoguePanel : UI_Panel
{
    public required Box rTToRebuild;
    public required CanvasGroup cGPhrase;
    public required CanvasGroup imageSpeaker;
    public required Label localizerPrhrase;

    /// <summary>Fades to the second.</summary>
    public float speed = 5;

    public required Image imagePhrase;
    public required Entity skeletalKnight;
    public required Entity skeletalPrincessOlivia;
    public required Entity skeletalPrincessSofia;
    public required Entity spritePumpkin;
    public RandomPlaySound? randomPlaySound;

    private bool skip;
    private Action? endDialogueAction;
    private Routine dialogueCoroutine;

    public void OpenDialogue(DialogueController.Dialogue? dialogue, Action? endDialogue)
    {
        endDialogueAction = endDialogue;
        Show();
        // An earlier telling has to end first, or two routines would share skip and write to the
        // same label.
        dialogueCoroutine.Stop();
        dialogueCoroutine = Run(Tell(dialogue?.phrases ?? []));
    }

    public void Tap() => skip = true;

    public void Close() => Hide();

    protected override void OnDisable()
    {
        base.OnDisable();
        endDialogueAction?.Invoke();
    }

    private IEnumerable<Wait> Tell(Phrase[] phrases)
    {
        cGPhrase.Alpha = imageSpeaker.Alpha = 0;
        skip = false;
        for (var i = 0; i < phrases.Length; i++)
        {
            var phrase = phrases[i];
            // Before the first and after the last phrase the neighbour is null, which counts as
            // another speaker. For speakers A, A, B, enters is true, false, true and leaves is
            // false, true, true, so A stays visible between its two phrases.
            var enters = !phrase.SharesSpeakerWith(phrases.ElementAtOrDefault(i - 1));
            var leaves = !phrase.SharesSpeakerWith(phrases.ElementAtOrDefault(i + 1));
            randomPlaySound?.RandomPlay();
            // Text and picture change while their opacity is 0, so the swap is not seen.
            localizerPrhrase.Term = phrase.term;
            if (enters)
                ChangePicture(phrase);
            rTToRebuild.Rebuild();
            yield return Wait.Frame;

            yield return Wait.For(Fade(0, 1, enters));
            yield return Wait.Until(() => skip);
            // Without this, the tap that ended the reading would also cut the fade out short.
            skip = false;
            yield return Wait.For(Fade(1, 0, leaves));
        }
        Close();
    }

    /// <summary>A tap cuts a fade short, and is used up by that.</summary>
    private IEnumerable<Wait> Fade(float from, float to, bool withSpeaker)
    {
        // Progress grows by real seconds times speed, so at 5 a fade takes about 0.2 seconds.
        for (var progress = 0f; progress < 1 && !skip; progress += Time.RealDelta * speed)
        {
            SetOpacity(float.Lerp(from, to, progress), withSpeaker);
            yield return Wait.Frame;
        }
        // Sets the exact end value, which the loop does not reach by itself, whether it ran out or
        // was cut by a tap.
        SetOpacity(to, withSpeaker);
        skip = false;
    }

    private void SetOpacity(float opacity, bool withSpeaker)
    {
        cGPhrase.Alpha = opacity;
        if (withSpeaker)
            imageSpeaker.Alpha = opacity;
    }

    private void ChangePicture(Phrase phrase)
    {
        imagePhrase.Picture = phrase.speaker;
        imagePhrase.Entity.SetActive(phrase.speakerType == Speaker.SPRITE);
        skeletalKnight.SetActive(phrase.speakerType == Speaker.SKELETAL_KNIGHT);
        skeletalPrincessOlivia.SetActive(phrase.speakerType == Speaker.SKELETAL_PRINCESS_OLIVIA);
        skeletalPrincessSofia.SetActive(phrase.speakerType == Speaker.SKELETAL_PRINCESS_SOFIA);
        spritePumpkin.SetActive(phrase.speakerType == Speaker.SPRITE_PUMPKIN);
    }
}
