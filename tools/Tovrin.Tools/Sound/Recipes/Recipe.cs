namespace Tovrin.Tools.Sound.Recipes;

/// <summary>A named sound or instrument: its own options and the lines that are layered to make it.</summary>
public sealed record Recipe(string Name, Options Options)
{
    public List<Layer> Layers { get; } = [];
}
