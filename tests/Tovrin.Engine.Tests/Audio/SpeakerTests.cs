/*
 * Tests a Speaker holding a clip of two seconds. The constructor adds it with PlayOnEnable, so
 * tests begin with the sound already playing, and game.Wait moves time on.
 */
namespace Tovrin.Engine.Tests.Audio;

public sealed class SpeakerTests : IDisposable
{
    private readonly HeadlessEngine game = TestStage.WithClips();
    private readonly Speaker speaker;

    public SpeakerTests()
    {
        var twoSeconds = Resources.Load<Sound>("TwoSeconds");
        speaker = new Entity("Speaker").Add(new Speaker { Clip = twoSeconds, PlayOnEnable = true });
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void AClipEndsInRealTimeByItsPitch(float pitch, float seconds)
    {
        // With game time stopped, the clip can end only by real time.
        Time.Scale = 0;
        speaker.Pitch = pitch;
        // At pitch 2 the clip lasts 2 / 2 = 1 second; the checks fall 0.05 seconds either side of
        // the end.
        game.Wait(seconds - 0.05f);
        Assert.True(speaker.IsPlaying);
        game.Wait(0.1f);
        // Looping turned on after the end must not bring the sound back.
        speaker.Loop = true;
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void ALoopRunsOnWhileMutedAndHoldsWhilePaused()
    {
        (speaker.Loop, speaker.Mute) = (true, true);
        game.Wait(2.5f);
        speaker.Pause();
        game.Wait(1);
        Assert.False(speaker.IsPlaying);
        speaker.Resume();
        game.Wait(0.25f);
        // 2.5 + 0.25 seconds were played, the paused one not counting, and 2.75 - 2 = 0.75.
        Assert.Equal(0.75f, speaker.Position, 0.01f);
        Assert.Equal(1, speaker.Volume);
    }

    [Fact]
    public void AnInactiveSpeakerIsSilent()
    {
        speaker.Entity.SetActive(false);
        Assert.False(speaker.IsPlaying);
        speaker.Play();
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void AFileThatIsNoSoundFailsLint()
    {
        using var broken = TestStage.Empty(("Noise.ogg", "OggS"));
        Assert.Contains(Linter.Run(), problem => problem.Contains("Noise.ogg:1: this is not an Ogg Vorbis file"));
    }
}
