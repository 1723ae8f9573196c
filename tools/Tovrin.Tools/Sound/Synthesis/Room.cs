/*
 * Adds a dying tail to one channel and returns an array longer than the dry sound by that tail.
 * Around sums the echo loops into wet, runs the all-pass delays over that sum one after another,
 * and only then adds the dry signal, which so stays unblurred.
 */
namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>Reverberation: damped echoes side by side, blurred by a chain of all-pass delays.</summary>
public static class Room
{
    private const float Damping = 0.4f;
    private const float Blur = 0.5f;
    private const int SideOffset = 23;
    private static readonly int[] EchoDelays = [1117, 1187, 1277, 1361, 1423, 1493, 1559, 1619];
    private static readonly int[] BlurDelays = [557, 443, 337, 227];

    /// <summary>Adds a room that takes the given time to die away; each side of a stereo pair gets different walls.</summary>
    public static float[] Around(float[] dry, double amount, double seconds, int side)
    {
        var wet = new float[dry.Length + Waveform.Samples(seconds)];
        foreach (var delay in EchoDelays)
            AddEcho(dry, wet, delay + side * SideOffset, seconds);
        foreach (var delay in BlurDelays)
            AllPass(wet, delay + side * SideOffset);
        for (var i = 0; i < wet.Length; i++)
            wet[i] = (float)(wet[i] * amount / Math.Sqrt(EchoDelays.Length)) + (i < dry.Length ? dry[i] : 0);
        return wet;
    }

    private static void AddEcho(float[] dry, float[] wet, int delay, double seconds)
    {
        // Each trip round the loop loses its part of 60 dB: a delay a tenth as long as the decay
        // time costs 6 dB, so ten trips make 60.
        var feedback = (float)Waveform.FromDecibels(-60.0 * delay / Waveform.Rate / seconds);
        // Turns a loop with strong feedback down, since its echoes pile up more.
        var share = MathF.Sqrt(1 - feedback * feedback);
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < wet.Length; i++)
        {
            ref var slot = ref line[i % delay];
            damped += (1 - Damping) * (slot - damped);
            wet[i] += share * damped;
            // The slot must be read before this overwrites it, as it holds what went in one delay
            // ago.
            slot = (i < dry.Length ? dry[i] : 0) + feedback * damped;
        }
    }

    private static void AllPass(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            var fed = line[i % delay] = samples[i] + Blur * delayed;
            samples[i] = delayed - Blur * fed;
        }
    }
}
