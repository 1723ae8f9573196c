namespace Tovrin.Tools.Sound.Recipes;

/// <summary>A mistake in a recipe, with the file and line that hold it.</summary>
public sealed class RecipeException(string place, string problem) : Exception($"{place}: {problem}");
