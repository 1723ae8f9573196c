/*
 * Drives the background music player through a headless game and judges it by its speaker: clip,
 * volume, mute and position. The constructor puts a music checker in the scene, which starts the
 * Logo tune, and the tests then ask for other kinds of music and let game time pass. Each test
 * gets its own game, disposed afterwards.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using static Tovrin.Game.CoreServices.Audio.BackgroundMusicManager;

namespace Tovrin.Game.Tests.CoreServices.Audio;

public sealed class BackgroundMusicTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Empty();
    private readonly BackgroundMusicManager player;
    private readonly Speaker speaker;

    public BackgroundMusicTests()
    {
        new Entity("Scene").Add(new BackgroundMusicChecker { musicType = MusicType.Logo });
        game.Frames(3);
        player = BackgroundMusicManager.Get!;
        speaker = player.audioSource;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASwitchFadesOutInGameTimeAndAKindWithoutTunesChangesNothing()
    {
        Assert.Equal("Logo", speaker.Clip?.Name);
        // At scale 0 the fade cannot advance, so five seconds of waiting still leave the Logo tune
        // on.
        Time.Scale = 0;
        player.CurMusicType = MusicType.Castle;
        game.Wait(5);
        Assert.Equal("Logo", speaker.Clip?.Name);

        Time.Scale = 1;
        game.Wait(3);
        // Unknown has no tune, so Castle must play on at its full 0.5 rather than fade to silence.
        player.CurMusicType = MusicType.Unknown;
        game.Wait(3);
        Assert.Equal(("Castle", 0.5f, true), (speaker.Clip?.Name, speaker.Volume, speaker.IsPlaying));
    }

    [Fact]
    public void ALevelPlaysItsChaptersTuneAndEveryChapterHasOne()
    {
        var record = new LevelData { chapterName = LevelsManager.EChapterName.SweetLands };
        LevelsController.Get.SetCurLevel(new LevelInfo("00000", "Sweet", record));
        BackgroundMusicChecker.Get!.musicType = MusicType.Level;
        LevelLoader.OnLoadLevel.Raise();
        game.Wait(3);
        Assert.Equal("SweetLands", speaker.Clip?.Name);
        // Except leaves the chapters without an entry in levelMusics, so a chapter added without a
        // tune fails here.
        Assert.Empty(Enum.GetValues<LevelsManager.EChapterName>().Except(player.levelMusics.Select(music => music._chapterName)));
    }

    [Fact]
    public void RequestsThatOverlapEndOnTheLastOfThem()
    {
        player.CurMusicType = MusicType.DarknessHand;
        // Five frames are too few for the first switch to finish, so the second request arrives in
        // mid-fade.
        game.Frames(5);
        player.CurMusicType = MusicType.Castle;
        player.SetVolume(0.3f);
        game.Wait(6);
        Assert.Equal(("Castle", 0.3f), (speaker.Clip?.Name, speaker.Volume));
    }

    [Fact]
    public void TheSwitchMutesTheTuneWhereItIsAndASecondPlayerGivesWay()
    {
        SettingsController.MusicOn = false;
        game.Wait(2);
        Assert.True(speaker.Mute);
        SettingsController.MusicOn = true;
        Assert.False(speaker.Mute);
        // Muting does not pause: after two muted seconds the tune stands about two seconds in.
        Assert.Equal(2, speaker.Position, 0.1f);

        Assert.False(Alive(Resources.Load<Template>("BackgroundMusicManager").Instantiate()));
        Assert.Same(player, Init());
    }
}
