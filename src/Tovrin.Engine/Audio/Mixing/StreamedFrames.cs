/*
 * Streams frames from a Vorbis reader through a small buffer of interleaved samples, refilled
 * whenever Read has used it up, while framesLeft ends the sound at the length that the clip
 * states.
 */
using NVorbis;

namespace Tovrin.Engine.Audio.Mixing;

/// <summary>Decodes a sound a little at a time, so that a long tune takes next to no memory.</summary>
internal sealed class StreamedFrames : IFrames, IDisposable
{
    private readonly Sound clip;
    private readonly VorbisReader reader;
    private readonly float[] buffer = new float[2048];
    private int index, count;
    private long framesLeft;

    public StreamedFrames(Sound clip, long first)
    {
        this.clip = clip;
        reader = new VorbisReader(clip.File.FullPath);
        framesLeft = clip.Frames - first;
        // A start at or past the end skips the seek, since Read then returns false at once.
        if (first > 0 && framesLeft > 0)
            reader.SeekTo(first);
    }

    public bool Read(out Vector2 frame)
    {
        frame = default;
        if (framesLeft <= 0)
            return false;
        if (index == count)
            (index, count) = (0, reader.ReadSamples(buffer, 0, buffer.Length));
        if (count == 0)
            return false;
        frame = new Vector2(buffer[index], buffer[index + clip.Channels - 1]);
        index += clip.Channels;
        framesLeft--;
        return true;
    }

    public void Rewind()
    {
        // Equal index and count make the next Read refill, which drops samples decoded before the
        // seek.
        reader.SeekTo(0);
        (index, count, framesLeft) = (0, 0, clip.Frames);
    }

    public void Dispose() => reader.Dispose();
}
