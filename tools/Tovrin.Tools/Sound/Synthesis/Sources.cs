/*
 * Makes the sample generators that a recipe line can name; another name gives null, and
 * Performance then looks for an instrument. Each generator is a closure that keeps its phase,
 * filters or fading levels between calls, so it must be called once for each sample, in order, and
 * serve a single stroke. Options are read at creation, while pitch and progress may change with
 * each sample.
 */
using Tovrin.Tools.Sound.Recipes;

namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>The raw materials of every sound: ringing partials, a band of noise and a singing throat.</summary>
public static class Sources
{
    private const double HighestPartial = 14000;

    /// <summary>Gives the next sample for a pitch and for how far the voice has glided, 0 to 1.</summary>
    public delegate double Source(double hertz, double progress);

    public static Source? Create(string name, Options options, Random random) => name switch
    {
        "tone" => Tone(options),
        "noise" => Noise(options, random),
        "throat" => Throat(options, random),
        _ => null,
    };

    private static Source Tone(Options options)
    {
        double[] levels = options.Has("partials") ? options.Numbers("partials") : [1];
        var given = options.Numbers("ratios");
        var ratios = levels.Select((_, i) => i < given.Length ? given[i] : i + 1).ToArray();

        // In anything struck or plucked the high partials die first.
        var kept = ratios.Select(ratio => Math.Exp(-options.Number("damp") * Math.Max(0, ratio - 1) / Waveform.Rate)).ToArray();
        double phase = 0;
        return (hertz, _) =>
        {
            // Phase is added up rather than computed from time, so a sliding pitch does not click.
            // It is not wrapped, because that would make partials with fractional ratios jump.
            phase += Math.Tau * hertz / Waveform.Rate;
            double sum = 0;
            for (var i = 0; i < levels.Length; i++)
            {
                // Levels shrink in place at each sample: after one second damp=2 leaves a partial
                // of ratio 3 at e^-4, about 0.018 of its start.
                if (levels[i] > 1e-5 && hertz * ratios[i] < HighestPartial)
                    sum += (levels[i] *= kept[i]) * Math.Sin(phase * ratios[i]);
            }

            return sum;
        };
    }

    private static Source Noise(Options options, Random random)
    {
        var q = options.Number("q", 0.7);
        Filter first = new(q), second = new(q);
        // At a fixed q the band widens with its frequency and lets more noise through; the square
        // root evens that out.
        return (hertz, _) => second.Band(first.Band(random.Signed(), hertz), hertz) / Math.Sqrt(hertz);
    }

    private static Source Throat(Options options, Random random)
    {
        var vowels = options.Read("vowel", text => text.Split('>').Select(Formants).ToArray(), [Formants("a")]);
        // One glide for each formant across the vowels: with vowel=a>i the first slides from 760
        // to 300 Hz.
        var formants = Enumerable.Range(0, 3).Select(i => new Glide([.. vowels.Select(vowel => vowel[i])])).ToArray();
        var (size, rough, breath) = (options.Number("size", 1), options.Number("rough"), options.Number("breath", 0.08));
        Filter first = new(5), second = new(8), third = new(10);
        double phase = 0, waver = 0;
        return (hertz, progress) =>
        {
            var step = hertz * (1 + 0.25 * waver) / Waveform.Rate;
            // The waver is drawn anew only when a cycle ends, so pitch and loudness stay steady
            // within each cycle.
            if ((phase += step) >= 1)
                (phase, waver) = (phase - 1, rough * random.Signed());
            var buzz = Sawtooth(phase, step) * (1 + waver) + breath * 3 * random.Signed();
            return first.Band(buzz, formants[0].At(progress) / size)
                + 0.8 * second.Band(buzz, formants[1].At(progress) / size)
                + 0.35 * third.Band(buzz, formants[2].At(progress) / size);
        };
    }

    // The jump is rounded off, or its harmonics would fold back as a metallic whine.
    private static double Sawtooth(double phase, double step)
    {
        // Both sides of the jump are bent to meet at 0: phase 0 gives -1 + 1, and a phase just
        // under 1 gives nearly 1 - 1.
        var rounding = phase < step ? Math.Pow(1 - phase / step, 2)
            : phase > 1 - step ? -Math.Pow(1 + (phase - 1) / step, 2)
            : 0;
        return 2 * phase - 1 + rounding;
    }

    private static double[] Formants(string vowel) => vowel switch
    {
        "a" => [760, 1180, 2600],
        "e" => [520, 1850, 2550],
        "i" => [300, 2250, 3000],
        "o" => [480, 820, 2500],
        "u" => [320, 750, 2300],
        "m" => [230, 500, 1800],
        _ => throw new FormatException(),
    };
}
