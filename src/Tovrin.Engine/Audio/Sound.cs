using System.Buffers.Binary;

namespace Tovrin.Engine.Audio;

/// <summary>An Ogg Vorbis file. Loading it only measures it: nothing is decoded unless a device plays it.</summary>
public sealed class Sound : IAsset<Sound>
{
    // Offsets in the first page of the file, which holds nothing but the Vorbis identification header.
    private const int CodecAt = 28, ChannelsAt = 39, RateAt = 40, HeaderSize = 44;
    private const int PageFramesAt = 6, PageHeaderSize = 27, LongestPage = 65_307;

    private Sound(ContentFile file, int channels, int rate, long frames) =>
        (File, Channels, Rate, Frames) = (file, channels, rate, frames);

    public static string Extension => ".ogg";

    public string Name => File.Name;

    /// <summary>Its length in seconds, at pitch 1.</summary>
    public float Length => (float)Frames / Rate;

    internal ContentFile File { get; }
    internal int Channels { get; }
    internal int Rate { get; }
    internal long Frames { get; }

    public static Sound Load(ContentFile file)
    {
        using var handle = System.IO.File.OpenHandle(file.FullPath);
        var size = RandomAccess.GetLength(handle);
        Span<byte> head = stackalloc byte[HeaderSize];
        Span<byte> tail = stackalloc byte[(int)Math.Min(size, LongestPage)];
        RandomAccess.Read(handle, head, 0);
        RandomAccess.Read(handle, tail, size - tail.Length);

        // The last page states how many frames the file holds.
        var lastPage = tail.LastIndexOf("OggS\0"u8);
        if (!head[CodecAt..].StartsWith("\u0001vorbis"u8) || lastPage < 0 || lastPage + PageHeaderSize > tail.Length)
            throw file.Error("this is not an Ogg Vorbis file");
        var frames = BinaryPrimitives.ReadInt64LittleEndian(tail[(lastPage + PageFramesAt)..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(head[RateAt..]);
        return head[ChannelsAt] is 1 or 2 && rate > 0 && frames > 0
            ? new Sound(file, head[ChannelsAt], rate, frames)
            : throw file.Error("a sound is mono or stereo, and not empty");
    }

    public override string ToString() => File.Path;
}
