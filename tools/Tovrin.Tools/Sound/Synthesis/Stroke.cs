namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>When and how a line is played, as handed down from a sound through its instruments to a source.</summary>
public readonly record struct Stroke(double Start, double Gain, double Pan, double Semitones, double? Hertz, double? Length);
