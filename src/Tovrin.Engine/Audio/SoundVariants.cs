namespace Tovrin.Engine.Audio;

/// <summary>Sounds to choose from. In content, <c>Sounds/Step</c> is that file or else all of Step1, Step2 and so on.</summary>
public sealed record SoundVariants(IReadOnlyList<Sound> Clips) : IContentValue<SoundVariants>
{
    public static SoundVariants Read(ContentNode node) => new([.. node.OneOrMany.SelectMany(Expand)]);

    private static List<Sound> Expand(ContentNode path)
    {
        try
        {
            if (Resources.TryLoad<Sound>(path.Text) is { } only)
                return [only];
            List<Sound> numbered = [];
            while (Resources.TryLoad<Sound>($"{path.Text}{numbered.Count + 1}") is { } next)
                numbered.Add(next);
            if (numbered.Count == 0)
                NamedResources.Report(path.Error($"there is no sound '{path.Text}'"));
            return numbered;
        }
        catch (ContentException damaged) when (!NamedResources.AreRequired)
        {
            // A sound that cannot be played is left out, like a missing one, rather than closing the game.
            NamedResources.Report(damaged);
            return [];
        }
    }
}
