/*
 * Tests the sound recipes from text to samples: Read parses a recipe held in the test, Render
 * turns its only sound into samples, and Score gives the notes behind a tune.
 */
using Tovrin.Tools.Sound.Recipes;
using Tovrin.Tools.Sound.Synthesis;

namespace Tovrin.Tools.Tests.Sound;

public sealed class SynthesiserTests
{
    [Fact]
    public void ARecipeRendersTheSameEachTimeAndItsVariantsDiffer()
    {
        const string recipe = "sound Rain\n noise pitch=900 decay=0.01 times=9 over=0.3 scatter=5";
        Assert.Equal(Render(recipe), Render(recipe));
        Assert.NotEqual(Render(recipe), Render(recipe, variant: 1));
    }

    [Fact]
    public void AScoreHoldsRestsAndFollowsTheChords()
    {
        // Four steps share a bar of 2 seconds, so each lasts 0.5. A dash holds the note before it,
        // even across the bar line: A5 runs from 1.5 to 2.5. The two 3s are the thirds of C and E,
        // 330 and 415 Hz.
        var tune = Read("sound Tune bar=2\n chords : Am | C E\n tone octave=4 : 1 - . A5\n | - 3 3 .").Sounds["Tune"];
        var notes = new Score(tune).NotesOf(tune.Layers[1])
            .Select(note => (note.Start, note.Length, Math.Round(note.Hertz!.Value)));
        Assert.Equal([(0, 1, 220), (1.5, 1, 880), (2.5, 0.5, 330), (3, 0.5, 415)], notes);
    }

    [Theory]
    [InlineData("tuba pitch=C3")]
    [InlineData("tone pich=440")]
    [InlineData("tone pitch=H4")]
    [InlineData("tone : C4 3")]
    [InlineData("tone")]
    public void AMistakeNamesItsFileAndLine(string line) =>
        Assert.StartsWith("test.recipe:2: ", Assert.Throws<RecipeException>(() => Render($"sound Bad\n {line}")).Message);

    private static RecipeBook Read(string text)
    {
        var book = new RecipeBook();
        book.Read("test.recipe", text);
        return book;
    }

    private static float[] Render(string text, int variant = 0)
    {
        var book = Read(text);
        return Performance.Render(book, book.Sounds.Values.Single(), variant)[0];
    }
}
