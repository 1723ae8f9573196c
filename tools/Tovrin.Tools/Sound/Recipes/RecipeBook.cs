/*
 * Reads the .recipe files under a folder into two dictionaries, one of sounds and one of
 * instruments. Load passes each file to Read, which goes line by line: a header opens a recipe,
 * and the lines after it become its layers until the next header. A name must be unique within its
 * dictionary across the files. Source names in layers are not looked up here, so an instrument may
 * be defined after the line that uses it.
 */
namespace Tovrin.Tools.Sound.Recipes;

/// <summary>All the sounds and instruments read from recipe files.</summary>
public sealed class RecipeBook
{
    private static readonly string[] SoundKeys = ["level", "room", "hall", "variants", "loop", "bar", "swing", "channels"];

    private static readonly string[] VoiceKeys =
    [
        "pitch", "glide", "ratio", "length", "attack", "decay", "release", "vibrato", "tremolo", "low",
        "partials", "ratios", "damp", "q", "vowel", "size", "rough", "breath",
    ];

    private static readonly string[] LayerKeys =
        [.. VoiceKeys, "at", "gain", "pan", "times", "every", "over", "scatter", "fade", "rise", "from", "to", "octave"];

    public Dictionary<string, Recipe> Sounds { get; } = [];

    public Dictionary<string, Recipe> Instruments { get; } = [];

    public static RecipeBook Load(string folder)
    {
        var book = new RecipeBook();
        // The order in which a directory lists its files is not guaranteed; sorting keeps it from
        // deciding which of two recipes with one name is reported as the second.
        foreach (var file in Directory.GetFiles(folder, "*.recipe", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            book.Read(Path.GetRelativePath(folder, file), File.ReadAllText(file));
        return book;
    }

    public void Read(string file, string text)
    {
        // Starts empty for each file, so a layer line cannot attach to a recipe opened in the file
        // before.
        Recipe? recipe = null;
        foreach (var (index, line) in text.Split('\n').Select(line => line.Trim()).Index())
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            var place = $"{file}:{index + 1}";
            var halves = line.Split(" : ", 2);
            switch (halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case ["sound", var name, .. var pairs]:
                    recipe = Add(Sounds, new Recipe(name, new Options(place, pairs, SoundKeys)));
                    break;
                case ["instrument", var name, .. var pairs]:
                    recipe = Add(Instruments, new Recipe(name, new Options(place, pairs, VoiceKeys)));
                    break;
                case ["|", ..] when recipe is { Layers: [.., { Notes.Length: > 0 } last] }:
                    // The whole line joins the notes before it, leading bar sign included: 'C4 E4'
                    // followed by '| G4' becomes 'C4 E4 | G4', two bars.
                    recipe.Layers[^1] = last with { Notes = $"{last.Notes} {line}" };
                    break;
                case [var source, .. var pairs] when recipe != null:
                    var notes = halves.ElementAtOrDefault(1) ?? "";
                    recipe.Layers.Add(new Layer(source, new Options(place, pairs, LayerKeys), notes));
                    break;
                default:
                    throw new RecipeException(place, "expected 'sound <path>' or 'instrument <name>'");
            }
        }
    }

    private static Recipe Add(Dictionary<string, Recipe> shelf, Recipe recipe) =>
        shelf.TryAdd(recipe.Name, recipe) ? recipe : throw new RecipeException(recipe.Options.Place, $"a second {recipe.Name}");
}
