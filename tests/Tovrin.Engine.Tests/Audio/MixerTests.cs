/*
 * Drives a Mixer by hand, pulling blocks of frames and comparing them exactly. Start takes a
 * playback, hands it over and admits it; each Mix then carries on where the last one stopped.
 * xUnit makes a new instance for each case, so no sound is left over from another test.
 */
using Tovrin.Engine.Audio.Mixing;

namespace Tovrin.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const string Kept = "TwoSeconds";
    private const string Streamed = "Tune";

    private readonly HeadlessEngine game = TestStage.WithClips();
    private readonly Mixer mixer = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Kept)]
    [InlineData(Streamed)]
    public void ALoopComesRoundOnTheExactFrame(string path)
    {
        var playback = Start(path);
        playback.Steer(pitch: 1, loop: true, paused: false);
        var first = Mix(playback.Clip.Frames);
        var second = Mix(playback.Clip.Frames);
        // Without sound in the last frames, a loop that came round late could pass for silence.
        Assert.Contains(first[^20..], frame => frame != default);
        // The opening 1000 frames are left out, and from there on both rounds must match to the
        // bit.
        Assert.True(first.AsSpan(1000).SequenceEqual(second.AsSpan(1000)));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(Kept)]
    [InlineData(Streamed)]
    public void AStartMidwayPlaysTheSameFramesAndEndsWithTheClip(string path)
    {
        var frames = Start(path).Clip.Frames;
        var whole = Mix(frames + 10);
        Start(path, from: 1);
        var rest = Mix(frames + 10 - Mixer.Rate);
        // Starting one second in skips Mixer.Rate frames, so frame 1000 here is frame Rate + 1000
        // of the whole.
        Assert.True(whole.AsSpan(Mixer.Rate + 1000).SequenceEqual(rest.AsSpan(1000)));
        Assert.Equal(default, rest[^1]);
    }

    [Fact]
    public void ACrowdOfSoundsStaysInRangeAndFadesWhenStopped()
    {
        var crowd = Enumerable.Range(0, 30).Select(_ => Start(Kept)).ToList();
        // Thirty copies at once must come out loud, yet not beyond 1.
        Assert.InRange(Mix(4000).Max(frame => Math.Abs(frame.X)), 0.9f, 1);
        crowd.ForEach(playback => playback.IsStopped = true);
        var tail = Mix(1000);
        // A stop fades: frame 10 still sounds, and from frame 500 there is silence.
        Assert.NotEqual(default, tail[10]);
        Assert.All(tail[500..], frame => Assert.Equal(default, frame));
    }

    [Fact]
    public void APlaybackIsUsedAgainOnlyOnceBothSidesHaveLetGoAndThenPlaysOnce()
    {
        var ended = Start(Kept);
        var alone = Mix(4000);
        // This runs the clip past its end, so that the mixer lets go; Release then does so for the
        // owner.
        Mix(ended.Clip.Frames);
        ended.Release();
        var again = Playback.Take(ended.Clip);
        Assert.Same(ended, again);
        again.HandOver();
        mixer.Admit(again);
        // A playback admitted twice, or one that kept its old position, would not match its first
        // playing.
        Assert.Equal(alone, Mix(4000));

        // Stopped but still fading in the mixer, it is not handed out.
        again.IsStopped = true;
        again.Release();
        Assert.NotSame(again, Playback.Take(again.Clip));
        Mix(1000);
        Assert.Same(again, Playback.Take(again.Clip));
    }

    private Playback Start(string path, float from = 0)
    {
        var playback = Playback.Take(Resources.Load<Sound>(path), from);
        playback.HandOver();
        mixer.Admit(playback);
        return playback;
    }

    private Vector2[] Mix(long frames)
    {
        var block = new Vector2[frames];
        mixer.Mix(block);
        return block;
    }
}
