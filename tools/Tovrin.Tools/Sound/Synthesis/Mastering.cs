using Tovrin.Tools.Sound.Recipes;

namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>Turns a raw mix into a finished sound: in a room, at its level, and with clean or seamless ends.</summary>
public static class Mastering
{
    // Encoding raises peaks a little; this leaves them under -3 dB.
    private const double PeakDecibels = -4.5;
    private const double SilenceDecibels = -54;
    private const double RumbleHertz = 35;
    private const double LoudnessWindow = 0.1;
    private const double FadeOutSeconds = 0.02;

    public static float[][] Finish(float[][] mix, Options options)
    {
        var (room, hall) = (options.Number("room", 0.15), options.Number("hall", 0.6));
        var channels = mix.Select((dry, side) => WithoutRumble(Room.Around(dry, room, hall, side))).ToArray();
        var loop = Waveform.Samples(options.Number("loop") * options.Number("bar", 1));
        if (loop > 0)
            channels = [.. channels.Select(channel => Wrapped(channel, loop))];

        var peak = channels.Max(channel => channel.Max(Math.Abs));
        if (!(peak > 0))
            throw new RecipeException(options.Place, "makes no sound");
        var loudness = channels.Max(channel => Waveform.Loudest(channel, LoudnessWindow));
        var wanted = Waveform.FromDecibels(options.Number("level", -17));
        var gain = Math.Min(wanted / loudness, Waveform.FromDecibels(PeakDecibels) / peak);
        channels = [.. channels.Select(channel => Array.ConvertAll(channel, sample => (float)(sample * gain)))];
        return loop > 0 ? channels : Trimmed(channels);
    }

    private static float[] WithoutRumble(float[] samples)
    {
        var filter = new Filter();
        return Array.ConvertAll(samples, sample => (float)filter.High(sample, RumbleHertz));
    }

    // What rings on past the end is heard over the start, as it would be if the players went round again.
    private static float[] Wrapped(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    private static float[][] Trimmed(float[][] channels)
    {
        var silence = Waveform.FromDecibels(SilenceDecibels);
        var fade = Waveform.Samples(FadeOutSeconds);
        var heard = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > silence));
        var length = Math.Min(channels[0].Length, heard + fade);
        return [.. channels.Select(channel => channel.Take(length).Select(FadeOut).ToArray())];

        float FadeOut(float sample, int index) => sample * Math.Min(1, (length - 1f - index) / fade);
    }
}
