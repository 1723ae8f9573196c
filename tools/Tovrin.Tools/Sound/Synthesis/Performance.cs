/*
 * Plays a recipe's layers onto a tape and hands the result to Mastering. Play expands each layer
 * into repeats and those into notes; each stroke then either sounds a source through Voice or goes
 * down into the layers of an instrument, gathering start, gain, pan and semitones on the way. One
 * Random serves the whole performance, so changing the number or order of draws alters the sounds
 * that follow.
 */
using Tovrin.Tools.Sound.Recipes;

namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>Plays one variant of a recipe onto a tape; the same recipe and variant always give the same samples.</summary>
public sealed class Performance
{
    private const int DeepestInstrument = 8;
    private const double NoteGainSpread = 1;
    private const double GrainGainSpread = 9;
    private static readonly double[] VariantSemitones = [0, 1.1, -1.2, 0.5, -0.6];

    private readonly RecipeBook book;
    private readonly Score score;
    private readonly Random random;
    private readonly Tape tape;

    private Performance(RecipeBook book, Recipe recipe, int variant)
    {
        this.book = book;
        score = new Score(recipe);
        // The seed is computed by hand because string.GetHashCode differs from one process to the
        // next.
        random = new Random(recipe.Name.Aggregate(variant, (seed, letter) => unchecked(seed * 31 + letter)));
        tape = new Tape((int)recipe.Options.Number("channels", 1));
    }

    /// <summary>Gives the finished samples, one array for each channel.</summary>
    public static float[][] Render(RecipeBook book, Recipe recipe, int variant = 0)
    {
        var performance = new Performance(book, recipe, variant);
        var stroke = new Stroke { Semitones = VariantSemitones[variant % VariantSemitones.Length] };
        foreach (var layer in recipe.Layers.Where(layer => layer.Source != Score.ChordLine))
            performance.Play(layer, layer.Options, stroke, 0);
        return Mastering.Finish(performance.tape.Channels, recipe.Options);
    }

    private void Play(Layer layer, Options options, Stroke caller, int depth)
    {
        if (depth > DeepestInstrument)
            throw new RecipeException(options.Place, $"{layer.Source} is made of itself");
        // Repeats use only the layer's own options: the caller's timing and gain are already in
        // its stroke and would count twice. Enumeration is lazy, so strokes and sources draw
        // random numbers in turn; buffering the strokes would change the result.
        foreach (var stroke in Repeats(layer.Options, caller).SelectMany(repeat => Notes(layer, repeat)))
        {
            if (Sources.Create(layer.Source, options, random) is { } source)
            {
                tape.Add(Voice.Render(source, options, stroke), stroke);
                continue;
            }
            if (!book.Instruments.TryGetValue(layer.Source, out var instrument))
                throw new RecipeException(options.Place, $"no source or instrument is called {layer.Source}");
            // A part's own options win over the caller's, and those win over the instrument's
            // defaults.
            foreach (var part in instrument.Layers)
                Play(part, part.Options.Over(options).Over(instrument.Options), stroke, depth + 1);
        }
    }

    private IEnumerable<Stroke> Repeats(Options line, Stroke caller)
    {
        var times = (int)line.Number("times", 1);
        for (var i = 0; i < times; i++)
        {
            // Runs from 0 to 1 over the repeats; a single repeat stays at 0.
            var progress = (double)i / Math.Max(1, times - 1);
            // Each repeat lands at random within its own equal slot: with over=2 and times=4 the
            // second falls between 0.5 and 1 second.
            var strewn = line.Number("over") * (i + random.NextDouble()) / times;
            var unevenness = line.Has("over") ? GrainGainSpread * random.NextDouble() : 0;
            yield return caller with
            {
                Start = caller.Start + line.Number("at") + i * line.Number("every") + strewn,
                Gain = caller.Gain + line.Number("gain") - progress * line.Number("fade") - unevenness,
                Pan = caller.Pan + line.Number("pan"),
                Semitones = caller.Semitones + progress * line.Number("rise") + line.Number("scatter") * random.Signed(),
            };
        }
    }

    /// <summary>
    /// A layer without notes keeps the pitch and length handed down; a drum stroke clears both.
    /// </summary>
    private IEnumerable<Stroke> Notes(Layer layer, Stroke stroke) => layer.Notes.Length == 0
        ? [stroke]
        : score.NotesOf(layer).Select(note => stroke with
        {
            Start = stroke.Start + note.Start,
            Gain = stroke.Gain + note.Gain + NoteGainSpread * random.Signed(),
            Hertz = note.Hertz,
            Length = note.Hertz == null ? null : note.Length,
        });
}
