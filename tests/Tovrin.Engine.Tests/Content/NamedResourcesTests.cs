namespace Tovrin.Engine.Tests.Content;

public sealed class NamedResourcesTests
{
    private static readonly (string, string) Project = ("Project.settings.yaml", "languages: [en, ru]");
    private static readonly (string, string) Art = ("Art/Axe.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");
    private static readonly (string, string) Texts = ("Menu.texts.yaml", "Art/title: { en: Art, ru: Искусство }");

    [Theory]
    [InlineData("Gadget: { picture: Art/Axe#blade }", null)]
    [InlineData("Gadget: { title: Art/title, partner: ../Art/Gone, onUse: [.Ring(Art/Axe, 1)] }", null)]
    [InlineData("children:\n  - Gadget: { picture: Art/Gone }", "Piece.yaml:2: there is no Art/Gone")]
    [InlineData("at: [0, 1]\nanimation: { 0.5: Foley.PlayOnce(Art/Clink, 1) }", "Piece.yaml:2: there is no Art/Clink")]
    public void AResourceThatContentNamesMustBeThere(string piece, string? refusal)
    {
        using var game = TestStage.Empty(Project, Art, Texts, ("Piece.yaml", piece));
        var error = Record.Exception(NamedResources.Check);
        Assert.Equal(refusal, (error as ContentException)?.Message.Replace(Resources.Folder + "/", ""));
    }

    [Fact]
    public void ASoundThatCannotBePlayedIsRefusedAtTheStart()
    {
        // No content names this sound, so the check has to open the sound files themselves; the
        // refusal is therefore placed in the Ogg file and not in a piece.
        using var game = TestStage.Empty(Project, ("Sounds/Clink.ogg", "not a sound"));
        var error = Assert.IsType<ContentException>(Record.Exception(NamedResources.Check));
        Assert.Equal("Sounds/Clink.ogg:1: this is not an Ogg Vorbis file", error.Message.Replace(Resources.Folder + "/", ""));
    }

    [Fact]
    public void InThePlayersGameAMissingPictureIsLoggedAndDrawsNothing()
    {
        using var game = TestStage.Empty(Project, Art);
        // The node keeps the file and line it was read from, which is how both the exception and
        // the log can point to Piece.yaml:1.
        var named = YamlReader.Read("picture: Art/Gone", "Piece.yaml")["picture"]!;
        Assert.Throws<ContentException>(() => Picture.Read(named));

        PlayOnPastFaults();
        var picture = Picture.Read(named);
        Assert.Equal(new Vector2(1, 1), picture.Bounds.Size);
        Assert.Equal("Piece.yaml:1: there is no Art/Gone.svg; the game goes on without it", Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData("Art/Torn.svg", "<svg", "picture: Art/Torn")]
    [InlineData("Sounds/Clink.ogg", "not a sound", "sound: Sounds/Clink")]
    public void InThePlayersGameADamagedResourceIsLoggedAndLeftOut(string file, string text, string named)
    {
        // Here the file exists but cannot be read, so the log names the damaged file itself and
        // not the Piece.yaml that asks for it.
        using var game = TestStage.Empty(Project, (file, text));
        var node = YamlReader.Read(named, "Piece.yaml").Entries.Single().Value;
        PlayOnPastFaults();
        if (file.EndsWith(".svg", StringComparison.Ordinal))
            Assert.Equal(new Vector2(1, 1), Picture.Read(node).Bounds.Size);
        else
            Assert.Empty(SoundVariants.Read(node).Clips);
        var said = Assert.Single(game.Errors);
        Assert.Contains(file + ":1: ", said);
        Assert.EndsWith("; the game goes on without it", said);
    }

    // The tools and the tests stop on a fault; a player's game does not.
    private static void PlayOnPastFaults() => Application.Options = Application.Options with { StopOnFault = false };
}
