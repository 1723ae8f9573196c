using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovrin.Tools.Sound.Recipes;

/// <summary>Turns note names and chord degrees into frequencies.</summary>
public static partial class Pitch
{
    private const string Keyboard = "C D EF G A B";
    private const int SemitonesToConcertA = 57;
    private const int HighestRootInOctave = 7;

    /// <summary>Reads a note such as <c>F#4</c> or a plain frequency.</summary>
    public static double Hertz(string text)
    {
        var note = NoteName().Match(text);
        var hertz = note.Success
            ? FromSemitones(Semitones(note) + 12 * (text[^1] - '0'))
            : double.Parse(text, CultureInfo.InvariantCulture);
        return hertz > 0 ? hertz : throw new FormatException($"'{text}' is no pitch");
    }

    /// <summary>Finds a degree of a chord: 1, 3, 5 and 7 are its notes, 8, 10, 12 and 14 the same an octave up.</summary>
    public static double OfChord(string name, int degree, int octave)
    {
        var chord = ChordName().Match(name);
        if (!chord.Success)
            throw new FormatException($"'{name}' is no chord");
        var kind = chord.Groups["kind"].Value;
        var interval = ((degree - 1) % 7) switch
        {
            0 => 0,
            2 => kind switch { "m" or "m7" or "dim" => 3, "sus" => 5, _ => 4 },
            4 => kind == "dim" ? 6 : 7,
            6 => kind switch { "7" or "m7" => 10, "maj7" => 11, _ => 12 },
            _ => throw new FormatException($"{degree} is no degree of a chord"),
        };

        // High roots drop an octave, so that an accompaniment stays in one register whatever the chord.
        var root = Semitones(chord);
        if (root > HighestRootInOctave)
            root -= 12;
        return FromSemitones(root + interval + 12 * (octave + (degree - 1) / 7));
    }

    private static int Semitones(Match name) =>
        Keyboard.IndexOf(name.Value[0]) + name.Groups["sign"].Value switch { "#" => 1, "b" => -1, _ => 0 };

    private static double FromSemitones(int aboveLowestC) => 440 * Math.Pow(2, (aboveLowestC - SemitonesToConcertA) / 12.0);

    [GeneratedRegex("^[A-G](?<sign>[#b]?)[0-9]$")]
    private static partial Regex NoteName();

    [GeneratedRegex("^[A-G](?<sign>[#b]?)(?<kind>|m|7|m7|maj7|sus|dim)$")]
    private static partial Regex ChordName();
}
