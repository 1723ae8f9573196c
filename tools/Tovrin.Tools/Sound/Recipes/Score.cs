/*
 * Turns a layer's notes text into notes timed in seconds from bar one. The constructor takes bar
 * length, swing and chords from the recipe; NotesOf walks the bars and asks Hertz for each pitch.
 * Degrees use the chords of the bar being played, so a repeated pattern follows the harmony.
 */
namespace Tovrin.Tools.Sound.Recipes;

/// <summary>Reads a recipe's notes: bars parted by <c>|</c>, each shared evenly among its steps.</summary>
public sealed class Score(Recipe recipe)
{
    /// <summary>The name of the line that lists the chords and plays nothing itself.</summary>
    public const string ChordLine = "chords";

    private const double OffbeatGain = -2;

    private readonly string[][] chords = Bars(recipe.Layers.Find(layer => layer.Source == ChordLine)?.Notes ?? "");
    private readonly double barSeconds = recipe.Options.Number("bar", 1);
    private readonly double swing = recipe.Options.Number("swing");

    /// <summary>A note's start and length in seconds; a drum stroke has no pitch of its own.</summary>
    public readonly record struct Note(double Start, double Length, double? Hertz, double Gain);

    public List<Note> NotesOf(Layer layer)
    {
        var pattern = Bars(layer.Notes);
        var first = (int)layer.Options.Number("from", 1) - 1;
        // Bars count from 1 and 'to' is included: from=5 to=8 with two written bars plays them
        // twice.
        var end = (int)layer.Options.Number("to", first + pattern.Length);
        var notes = new List<Note>();
        var sounding = 0;
        for (var bar = first; bar < end; bar++)
        {
            var steps = pattern[(bar - first) % pattern.Length];
            var length = barSeconds / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                if (step == "-")
                {
                    // A hold lengthens the notes of the last step, even across a bar line; after a
                    // rest sounding is 0 and nothing grows.
                    for (var i = notes.Count - sounding; i < notes.Count; i++)
                        notes[i] = notes[i] with { Length = notes[i].Length + length };
                    continue;
                }

                var offbeat = index % 2 == 1;
                // With 2-second bars of eight steps and swing 0.2, the second step starts at 0.30
                // instead of 0.25 and is shortened to 0.20, so it still ends at 0.50.
                var delay = offbeat && steps.Length == 8 ? swing * length : 0;
                var start = bar * barSeconds + index * length + delay;
                var names = step == "." ? [] : step.Split('+');
                sounding = names.Length;
                foreach (var name in names)
                {
                    // The 0.01 keeps a step that falls right on a chord change from being rounded
                    // down into the chord before.
                    var hertz = Hertz(name, layer, bar, (index + 0.01) / steps.Length);
                    notes.Add(new Note(start, length - delay, hertz, offbeat ? OffbeatGain : 0));
                }
            }
        }

        return notes;
    }

    private double? Hertz(string name, Layer layer, int bar, double placeInBar)
    {
        try
        {
            // A whole number is read as a degree, so a frequency needs a decimal point: 220.0, not
            // 220.
            if (!int.TryParse(name, out var degree))
                return name == "x" ? null : Pitch.Hertz(name);
            var inBar = chords[bar % chords.Length];
            return inBar.Length > 0
                ? Pitch.OfChord(inBar[(int)(placeInBar * inBar.Length)], degree, (int)layer.Options.Number("octave", 3))
                : throw new FormatException("a degree needs a chord");
        }
        catch (FormatException error)
        {
            throw new RecipeException(layer.Options.Place, $"bar {bar + 1}: {error.Message}");
        }
    }

    private static string[][] Bars(string notes) =>
        [.. notes.Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
}
