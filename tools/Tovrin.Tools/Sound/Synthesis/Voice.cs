/*
 * Turns one stroke into samples in two passes. Sound runs the source sample by sample, with its
 * pitch glide, vibrato and optional low filter. Render then scales the result to a common loudness
 * and lays attack, decay, release and tremolo over it. The buffer outlasts the sounding length by
 * the release, so the source keeps playing while the voice fades.
 */
using Tovrin.Tools.Sound.Recipes;

namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>Shapes one stroke of a source: its pitch over time, its filter and its envelope.</summary>
public static class Voice
{
    /// <summary>
    /// Decay times from the end of the attack until the voice counts as over: e to the power of -6
    /// is about 0.0025, or 52 dB down.
    /// </summary>
    private const double DecaysToSilence = 6;
    private const double DefaultLength = 0.2;
    private const double LoudnessWindow = 0.03;

    public static float[] Render(Sources.Source source, Options options, Stroke stroke)
    {
        var (attack, decay) = (options.Number("attack", 0.002), options.Number("decay"));
        var release = options.Number("release", 0.02);
        var ringing = attack + DecaysToSilence * decay;
        // The recipe's own length wins over the stroke's. A decay caps either: attack 0.002 and
        // decay 0.1 end the voice at 0.602 s at the latest, before the release.
        var length = options.Number("length", stroke.Length ?? (decay > 0 ? ringing : DefaultLength));
        if (decay > 0)
            length = Math.Min(length, ringing);

        var samples = Sound(source, options, stroke, length, Waveform.Samples(length + release));

        // Every source is brought to one loudness first, so that a recipe's gains are the balance that is heard.
        var level = 1 / Math.Max(Waveform.Loudest(samples, Math.Min(LoudnessWindow, length)), 1e-12);
        var tremolo = options.Wobble("tremolo");
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Waveform.Rate;
            // The ramp reaches 1 just where the decay starts from exp(0) = 1, so the envelope has
            // no step there.
            var envelope = time < attack ? Ramp(time / attack) : decay > 0 ? Math.Exp((attack - time) / decay) : 1;
            if (time > length)
                envelope *= Ramp(1 - (time - length) / release);
            envelope *= 1 - tremolo.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * tremolo.Rate * time));
            samples[i] *= (float)(level * envelope);
        }

        return samples;
    }

    private static float[] Sound(Sources.Source source, Options options, Stroke stroke, double length, int count)
    {
        var pitch = options.Glide("pitch")
            ?? new Glide(stroke.Hertz ?? throw new RecipeException(options.Place, "needs a pitch or notes to play"));
        // Applies to a recipe's own pitch as well as to the stroke's: 12 semitones double it, -12
        // halve it.
        var ratio = options.Number("ratio", 1) * Math.Pow(2, stroke.Semitones / 12);
        var glideSeconds = options.Number("glide", length);
        var vibrato = options.Wobble("vibrato");
        var low = options.Glide("low");
        var filter = new Filter();
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / Waveform.Rate;
            // A glide shorter than the voice holds its final pitch, and progress stays at 1
            // through the release, which runs past the length.
            var progress = Math.Min(1, time / glideSeconds);
            var bend = vibrato.Depth == 0 ? 1 : Math.Pow(2, vibrato.Depth / 12 * Math.Sin(Math.Tau * vibrato.Rate * time));
            var sample = source(pitch.At(progress) * ratio * bend, progress);
            samples[i] = (float)(low == null ? sample : filter.Low(sample, low.At(progress)));
        }

        return samples;
    }

    // A quarter sine: a release that overlaps an equal attack keeps its power, which is what makes noise loop.
    private static double Ramp(double progress) => Math.Sin(progress * Math.PI / 2);
}
