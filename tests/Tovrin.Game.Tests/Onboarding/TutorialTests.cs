/*
 * Plays a tutorial level in which pins must be pulled in the order 2, then 1, and checks the
 * dialogue before it and the invitation after victory. Most tests first read the opening dialogue,
 * since pins do not answer while it is open. Pull then taps a pin by id and waits, and the results
 * are read from the tutorial, the dialogue panel, the recorded outcomes or the texts on screen.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Tests.Levels;
using static Tovrin.Game.CoreServices.Dialogues.DialogueController;

namespace Tovrin.Game.Tests.Onboarding;

public sealed class TutorialTests() : InLevel("OrderMatters")
{
    private static TutorialController Tutorial => World.Find<TutorialController>()!;
    private static UI_Panel_DialoguePanel Panel => DialogueController.Get!.panel;

    [Fact]
    public void OnlyTheCurrentStepsPinAnswers()
    {
        Game.ReadDialogue();
        // Pin 1 is out of turn, so the step stays at 0 and the finger keeps pointing at pin 2.
        Pull(1);
        Assert.Equal(0, Tutorial.curStep);
        Assert.Equal(2, World.Find<PointingFinger>()?.Target?.iD);

        Pull(2);
        Assert.Equal(1, World.Find<PointingFinger>()?.Target?.iD);
        Assert.Contains(Tutorial.steps[1].tip.Translate(), HeadlessGame.Texts);

        Pull(1);
        Assert.Null(World.Find<PointingFinger>());
        // The pattern matches a list of exactly one outcome, so a second event beside the win
        // would fail it.
        Game.WaitUntil(() => Outcomes is [EGameEvent.Win], 10);
    }

    [Fact]
    public void TheOpeningDialogueGuardsThePinsAndIsToldOnce()
    {
        // Pin 2 is the right one for step 0, so it is the open dialogue alone that holds the step
        // back.
        Pull(2);
        Assert.Equal(0, Tutorial.curStep);
        Assert.True(Panel.IsLive);

        Game.ReadDialogue();
        Restart();
        Game.Wait(1);
        Assert.False(Panel.IsLive);
    }

    [Fact]
    public void ATapFinishesAFadeAndThePictureStaysWhileItsSpeakerGoesOn()
    {
        var ends = 0;
        Phrase Say(string term) => new() { speakerType = DialogueController.Speaker.SPRITE_PUMPKIN, term = term };
        DialogueController.Get!.OpenDialogue(new Dialogue { phrases = [Say("Common/yes"), Say("Common/no")] }, () => ends++);
        // This tap completes the fade of the first phrase and does not move on, so "Yes" must
        // still be shown a second later.
        Panel.Tap();
        Game.Wait(1);
        Assert.Contains("Yes", HeadlessGame.Texts);

        Panel.Tap();
        // ComesTrue returning false means that the picture stayed fully opaque for the whole
        // second, as both phrases have the same speaker.
        Assert.False(Game.ComesTrue(() => Panel.imageSpeaker.Alpha < 1, 1));
        Assert.Contains("No", HeadlessGame.Texts);

        Game.ReadDialogue();
        Assert.Equal(1, ends);
        // A dialogue without phrases calls its end handler at once and leaves the panel closed,
        // taking the count from 1 to 2.
        DialogueController.Get.OpenDialogue(new Dialogue(), () => ends++);
        Assert.Equal((2, false), (ends, Panel.IsLive));
    }

    [Fact]
    public void TheVictoryScreenLeadsToATutorialThatWaitsInTheCastle()
    {
        // The lesson must be pending before the win, because the victory screen is what leads to
        // it.
        TutorController.Get.SetSTATE(TutorController.TYPE.Olivia, TutorController.STATE.NeedShow);
        Game.ReadDialogue();
        Pull(2);
        Pull(1);
        Game.WaitUntil(() => HeadlessGame.Texts.Contains(Localization.Translate("Invitation/olivia")), 20);
        Assert.True(UI_WinScreenTutor.IsTutorLevel);

        Game.Wait(1);
        Game.Tap("Agree");
        Game.Wait(1);
        Assert.NotNull(World.Find<UI_FocusOnUIObject>());
        // Leaving the castle lesson must clear IsTutorLevel, which the invitation had set.
        Game.Tap("Leave/Castle");
        Game.Wait(5);
        Assert.False(UI_WinScreenTutor.IsTutorLevel);
    }

    [Fact]
    public void AWindowMinimisedAsTheInvitationWaitsReturnsToAMenuThatAnswers()
    {
        TutorController.Get.SetSTATE(TutorController.TYPE.Olivia, TutorController.STATE.NeedShow);
        Game.ReadDialogue();
        Pull(2);
        // Taps directly instead of using Pull, whose three-second wait would delay the pause until
        // well after the win.
        Game.Tap(HandleOf(1));
        Game.WaitUntil(() => Outcomes is [EGameEvent.Win], 10);

        // The pending lesson opens the menu on the way back, and the menu stops the game's time, but not the victory.
        Application.SetPaused(true);
        Application.SetPaused(false);
        Game.WaitUntil(() => UI_WinScreenTutor.IsTutorLevel, 20);
        Game.Wait(3);
        // The invitation must come up after the menu is closed, which also proves that the close
        // button answers.
        Game.Tap("MenuPanel/Window/Frame/Close");
        Game.WaitUntil(() => HeadlessGame.Texts.Contains(Localization.Translate("Invitation/olivia")), 5);
    }

    private void Pull(int id)
    {
        Game.Tap(HandleOf(id));
        Game.Wait(3);
    }
}
