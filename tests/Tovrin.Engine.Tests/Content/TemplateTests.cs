/*
 * Templates are tested here from YAML text to living entities: overriding, references, wiring,
 * peeking, linting, texts and the naming of components. Each test puts its files on an empty
 * stage, then loads and instantiates a template or runs the linter over the lot. Gadget serves as
 * the component whose fields the content sets, and the shared Piece gives several tests an inner
 * entity to refer to.
 */
namespace Tovrin.Engine.Tests.Content;

public class TemplateTests
{
    private static readonly (string, string) Project = ("Project.settings.yaml", "languages: [en, ru]");

    /// <summary>
    /// The root's Gadget points to the child Inner and rings it on use; expose lets a user of the
    /// piece set Inner's partner under the name innerPartner.
    /// </summary>
    private const string Piece = """
        Gadget: { power: 1, partner: Inner, tuning: { low: 1, high: 2 }, onUse: [Inner.Ring(base)] }
        expose: { innerPartner: Inner.partner }
        children:
          - { name: Inner, Gadget: {} }
          - { name: Spare }
        """;

    [Fact]
    public void OverridesReferencesAndWiringApplyToEachCopyAlone()
    {
        // A is left as the piece has it, so that whatever B's overrides leak into it shows. A also
        // spells its path with a backslash, which must find the same piece.
        using var game = TestStage.Empty(("Parts/Piece.yaml", Piece), ("Level.yaml", """
            children:
              - { use: Parts\Piece, name: A }
              - use: Parts/Piece
                name: B
                power: 5
                tuning: { high: 9 }
                innerPartner: A
                onUse: ["Inner.Ring(level, 3)", A/Spare.SetActive(false)]
                set: { Inner: { at: [1, 2] }, Spare: null }
            """));
        var level = Resources.Load<Template>("Level").Instantiate();
        var (a, b) = (level.Find("A")!.Get<Gadget>()!, level.Find("B")!.Get<Gadget>()!);

        // B sets only tuning.high, so its low stays 1 from the piece: overrides merge field by
        // field and do not replace the whole tuning.
        Assert.Equal((1, 2f, 5, 1f, 9f), (a.power, a.tuning.high, b.power, b.tuning.low, b.tuning.high));
        Assert.Equal(("Level/B/Inner", new Vector2(1, 2), a),
            ($"{b.partner!.Entity}", b.partner.Entity.Position, b.partner.partner));
        Assert.Null(level.Find("B/Spare"));

        // A handler added in code runs after those from content, and the level's wiring after the
        // piece's own, which gives the order base, level, code.
        b.onUse.Add(() => b.partner.Ring("code"));
        b.onUse.Raise();
        Assert.Equal(["basex1", "levelx3", "codex1"], b.partner.Calls);
        Assert.Empty(a.partner!.Calls);
        Assert.False(level.Find("A/Spare")!.IsActive);

        // In a copy, a reference to something inside the copied entity moves to the copy's own
        // child, while one that leads outside, to A, stays as it was.
        var copy = b.Entity.Copy(level).Get<Gadget>()!;
        Assert.Equal((copy.Entity, a), (copy.partner!.Entity.Parent, copy.partner.partner));
    }

    [Fact]
    public void APeekReadsTheRootAloneAndFindsWhatTheWholeTemplateSetsThere()
    {
        // The root is set in three ways: strength reaches power through expose, tuning.high is set
        // directly, and tuning.low comes from set under the key /. That makes 4, 5 and 7 over the
        // base's 1, 3 and nothing.
        const string Level = """
            base: Base
            strength: 4
            innerPower: 8
            tuning: { high: 7 }
            set: { /: { tuning: { low: 5 } }, Inner: { power: 9 } }
            """;
        using var game = TestStage.Empty(("Parts/Piece.yaml", Piece), ("Base.yaml", """
            Gadget: { power: 1, tuning: { low: 3 } }
            expose: { strength: .power, innerPower: Inner.power }
            children: [{ use: Parts/Piece, name: Inner }]
            """), ("Broken.yaml", Level + "\nchildren: [{ use: Missing }]"), ("Sound.yaml", Level));
        var (broken, sound) = (Resources.Load<Template>("Broken"), Resources.Load<Template>("Sound"));

        // A peek never reads the children, and so never meets the one that the whole reading refuses.
        Assert.Equal((4, 5f, 7f), Peeked(broken));
        Assert.Throws<ContentException>(() => broken.Instantiate());
        // Both innerPower: 8 and set name Inner's power, and the 9 from set wins.
        Assert.Equal(9, sound.Instantiate().Find("Inner")!.Get<Gadget>()!.power);
        Assert.Equal(Peeked(broken), Peeked(sound));

        static (int, float, float) Peeked(Template template) =>
            template.Peek<Gadget>() is { } gadget ? (gadget.power, gadget.tuning.low, gadget.tuning.high) : default;
    }

    [Theory]
    [InlineData("powr: 2", "'powr'")]
    [InlineData("power: lots", "whole number")]
    [InlineData("Gizmo: {}", "'Gizmo'")]
    [InlineData("partner: Nobody", "no entity 'Nobody'")]
    [InlineData("partner: Spare", "has no Gadget")]
    [InlineData("onUse: Inner.Explode", "no method Explode")]
    [InlineData("onUse: Inner.Ring(a, often)", "whole number")]
    [InlineData("spawn: Missing", "no Missing.yaml")]
    [InlineData("children: [{ Sprite: { picture: Art/missing } }]", "there is no Art/missing.svg")]
    [InlineData("label: Menu/missing", "no term")]
    [InlineData("fade: [[1, 0], [0, 1]]", "rising order")]
    [InlineData("layer: Attic", "no layer")]
    [InlineData("children: [{ use: Bad }]", "built on itself")]
    [InlineData("base: Piece", "twice")]
    [InlineData("at: [1, 2}", "")]
    public void AMistakeIsReportedWithFileAndLine(string line, string message)
    {
        using var game = TestStage.Empty(Project, ("Piece.yaml", Piece), ("Bad.yaml", "base: Piece\n" + line));
        // Exactly one problem may come out, so the piece itself must pass the linter and a mistake
        // must not set off further reports.
        var problem = Assert.Single(Linter.Run());
        Assert.Contains("Bad.yaml:2: ", problem);
        Assert.Contains(message, problem);
    }

    [Fact]
    public void TextsTakeParametersAndFallBackToEnglishThoughTheLinterObjects()
    {
        using var game = TestStage.Empty(Project, ("Menu.texts.yaml", """
            level: { en: "Level {n}", ru: "Уровень {n}" }
            lonely: { en: Alone }
            """));
        Localization.Language = "ru";
        Assert.Equal(("Уровень 7", "Alone"), (Localization.Translate("level", ("n", 7)), Localization.Translate("lonely")));
        Assert.Contains("Menu.texts.yaml:2: ", Assert.Single(Linter.Run()));
    }

    [Fact]
    public void ANamesakeThatWantsItsFolderLeavesThePlainNameToTheOther()
    {
        using var game = TestStage.Empty(("Both.yaml", """
            children:
              - { name: Plain, Widget: {} }
              - { name: Marked, Namesakes.Widget: {} }
            """));
        var both = Resources.Load<Template>("Both").Instantiate();

        // Only the Widget in Namesakes carries NamedWithFolder, so the bare name means the other
        // one, and neither entity may end up with both.
        Assert.NotNull(both.Find("Plain")!.Get<Widget>());
        Assert.NotNull(both.Find("Marked")!.Get<Namesakes.Widget>());
        Assert.Null(both.Find("Marked")!.Get<Widget>());
    }
}
