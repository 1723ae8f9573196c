namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>The sample rate and the level arithmetic that the whole synthesiser shares.</summary>
public static class Waveform
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    public static double Signed(this Random random) => random.NextDouble() * 2 - 1;

    /// <summary>The root mean square of the loudest stretch of the given length.</summary>
    public static double Loudest(float[] samples, double seconds)
    {
        var window = Samples(seconds);
        double sum = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window)
                sum -= (double)samples[i - window] * samples[i - window];
            most = Math.Max(most, sum);
        }

        return Math.Sqrt(most / window);
    }
}
