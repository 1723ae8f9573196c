/*
 * Follows the start of the game from the consent screen through the intro film to the first lesson
 * or a playable level, with relaunches and a skip on the way. Every test begins with Accept,
 * because nothing here is checked before consent is given. ReachesALevelWithin then polls until
 * the level takes input.
 */
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Intro;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.Tests.Onboarding;

public sealed class FirstLaunchTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start();

    /// <summary>
    /// Reads 0 while there is no film player, so a wait for Clock &gt; 2 cannot pass before the
    /// film runs.
    /// </summary>
    private static float Clock => World.Find<FilmPlayer>()?.Clock ?? 0;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheIntroTellsItsWholeStoryOnceAndLeadsToTheFirstLesson()
    {
        Accept();
        // Each subtitle gets up to 8 seconds to appear, in list order, so a skipped line fails the
        // wait.
        foreach (var item in World.Find<Video>()!.subtitles)
            game.WaitUntil(() => HeadlessGame.Texts.Contains(item.translateKey.Translate()), 8);
        Assert.False(SettingsController.SoundsOn || SettingsController.MusicOn);
        game.WaitUntil(() => World.Find<PointingFinger>() != null, 10);
        Assert.True(SettingsController.SoundsOn && SettingsController.MusicOn);

        // The film object appears again on a second visit, yet a level must be reached in 4
        // seconds, too soon for the whole story.
        Scene.Load("Logo");
        game.WaitUntil(() => World.Find<Video>() != null, 1);
        Assert.True(ReachesALevelWithin(4));
    }

    [Fact]
    public void AReturningPlayerIsInALevelWithinFiveSeconds()
    {
        Accept();
        game.Relaunch();
        Assert.True(ReachesALevelWithin(5));
    }

    [Fact]
    public void QuittingHalfwayKeepsTheSoundAndASkipEndsTheIntro()
    {
        Accept();
        game.WaitUntil(() => Clock > 2, 10);
        // Leaves while the film is running, when both sound settings would read as off; they must
        // be on again after the restart.
        game.Relaunch();
        game.Wait(2);
        Assert.True(SettingsController.SoundsOn && SettingsController.MusicOn);

        game.WaitForCurtain();
        Scene.Load("Logo");
        game.WaitUntil(() => Clock > 2, 10);
        game.Tap("SkipIntro");
        Assert.True(ReachesALevelWithin(4));
        // Compares the stored text literally, so a new field or other spacing in it fails here.
        Assert.Equal("""{"vW":true}""", Store.GetString("videoSave"));
    }

    [Fact]
    public void WithTheIntroLeftOutPlayStillStarts()
    {
        Accept();
        World.Find<KnightLogoInitializator>()!.skipWinAnimation = true;
        Assert.True(ReachesALevelWithin(8));
    }

    private void Accept()
    {
        game.Wait(6);
        game.Tap("Accept");
        Assert.True(GDPRController.GDPRIsAccepted);
    }

    /// <summary>
    /// There may be no controller yet; comparing with true makes that null count as not ready.
    /// </summary>
    private bool ReachesALevelWithin(float seconds) =>
        game.ComesTrue(() => GameplayController.Get?.IsInputAllowed() == true, seconds);
}
