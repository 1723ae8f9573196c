/*
 * Decodes every sound in the resources from start to end and compares the frames read with the
 * length that the clip states. A headless game is kept for the test's duration.
 */
using Tovrin.Engine.Audio.Mixing;

namespace Tovrin.Tools.Tests.Sound;

public sealed class RenderedSoundTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverySoundDecodesToItsLengthAndLeavesHeadroom()
    {
        foreach (var clip in Resources.List<Tovrin.Engine.Audio.Sound>().Select(Resources.Load<Tovrin.Engine.Audio.Sound>))
        {
            using var stream = new StreamedFrames(clip, 0);
            var (frames, peak) = (0L, 0f);
            for (; stream.Read(out var frame); frames++)
                peak = Math.Max(peak, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
            // A peak of 0.707 is about 3 dB below full scale; the lower bound catches a sound that
            // is nearly silent.
            Assert.True(frames == clip.Frames && peak is > 0.03f and < 0.707f, $"{clip}: {frames} of {clip.Frames}, peak {peak}");
            stream.Rewind();
            Assert.True(stream.Read(out _), $"{clip} cannot start again");
        }
    }
}
