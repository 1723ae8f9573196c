namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency slides.</summary>
public sealed class Filter(double q = 0.707)
{
    private const double HighestHertz = Waveform.Rate * 0.45;

    private double bandState, lowState, tunedTo, slope;

    /// <summary>Passes what lies around the frequency, at full level in the centre.</summary>
    public double Band(double input, double hertz) => Step(input, hertz).Band / q;

    public double Low(double input, double hertz) => Step(input, hertz).Low;

    public double High(double input, double hertz)
    {
        var (band, low) = Step(input, hertz);
        return input - band / q - low;
    }

    private (double Band, double Low) Step(double input, double hertz)
    {
        if (hertz != tunedTo)
            (tunedTo, slope) = (hertz, Math.Tan(Math.PI * Math.Min(hertz, HighestHertz) / Waveform.Rate));
        var band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + 1 / q));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (band, low);
    }
}
