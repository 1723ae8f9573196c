namespace Tovrin.Tools.Sound.Recipes;

/// <summary>One line of a recipe: a source or an instrument, how it is played, and the notes it plays, if any.</summary>
public sealed record Layer(string Source, Options Options, string Notes);
