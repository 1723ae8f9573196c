/*
 * Measures screen rectangles of interface parts before and after their content changes, and checks
 * that they grow in the right direction and do not collide. Paths are resolved by Find and
 * measured by Screen, which returns the rectangle at the time of the call, so the order of
 * measuring and changing matters. Sizes are compared with small tolerances, and waits give
 * animations time to settle.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Ui;

/// <summary>Screens whose parts take their size from what they hold.</summary>
public sealed class FittingTests
{
    /// <summary>
    /// Matches the end of an entity's path from a slash on, so a partial name does not count.
    /// Single throws when no entity or more than one matches, so a path must be specific enough.
    /// </summary>
    private static Entity Find(string path) => World.FindEntities(entity => $"{entity}".EndsWith($"/{path}")).Single();

    private static Rect Screen(string path) => Find(path).Get<Box>()!.ScreenRect;

    [Fact]
    public void ACounterGrowsFromItsLeftEndWithItsNumberAndKeepsClearOfTheNext()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        var small = Screen("Counters/Coins");
        ResourcesController.Get.AddResource(ResourceType.COIN, 987654);
        // The wait lets the counter arrive at its new number before it is measured.
        game.Wait(2);
        var large = Screen("Counters/Coins");

        Assert.Equal(small.Left, large.Left, tolerance: 0.5f);
        Assert.True(large.Width > small.Width + 100, $"{small.Width} -> {large.Width}");
        Assert.True(large.Right < Screen("Counters/Lives/Icon").Left, $"The coins run into the lives: {large} {Screen("Counters/Lives/Icon")} {Text("Coins/Amount")}");
    }

    [Fact]
    public void TheLivesWindowMakesRoomForItsEnlargedCounter()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        game.TapAndWait("Counters/Lives", 1);
        var (holder, counter) = (Screen("LivesPanel/Window/Frame/Holder"), Screen("LivesPanel/Window/Frame/Holder/Left"));

        Assert.Equal(counter.Height, holder.Height, tolerance: 0.5f);
        // Screen heights grow upwards here, so the holder's bottom must be at or above the top of
        // the text below it.
        Assert.True(holder.Bottom >= Screen("LivesPanel/Window/Frame/Text").Top, "The counter sits on the rule below it.");
    }

    [Fact]
    public void TheDialogueBubbleGrowsUpwardsWithItsPhraseAndItsPromptKeepsItsPlace()
    {
        using var game = HeadlessGame.StartInLevel("OrderMatters");
        var words = Find("DialoguePanel/Window/Phrase/Words").Get<Label>()!;
        var before = Screen("DialoguePanel/Window/Phrase/Bubble");
        // Taken before the text is lengthened. The bubble must grow by exactly what the words
        // grow, with its bottom edge fixed, and the last check makes sure the words really did get
        // taller.
        var line = words.Rect.Height;
        words.Text += " And then another line, and then one more for the frog to read aloud.";
        game.Wait(0.1f);
        var after = Screen("DialoguePanel/Window/Phrase/Bubble");

        Assert.Equal(before.Bottom, after.Bottom, tolerance: 0.5f);
        Assert.Equal(before.Height + words.Rect.Height - line, after.Height, tolerance: 1);
        Assert.True(words.Rect.Height > line);
    }

    [Fact]
    public void TheResultScreenDarkensGraduallyEachTimeItOpens()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        EventsController.OnCondition.Raise(WinLooseCondition.Condition.PLAYER_DIE);
        // The lose panel may still be inactive at this point, so hidden entities are searched too.
        var tunnel = World.FindAll<CanvasGroupAppearer>(includeInactive: true).Single(appearer => $"{appearer.Entity}".Contains("LosePanel"));
        var shade = tunnel.canvasGroup;
        game.Wait(0.5f);
        // Half a second in, the shade must be between clear and full, which a sudden change would
        // fail.
        Assert.InRange(shade.Alpha, 0.05f, 0.95f);
        game.Wait(2);
        Assert.Equal(1, shade.Alpha);

        // Hiding must bring the shade back to 0; left at 1, the next opening would be dark from
        // the start.
        World.Find("LosePanel")!.Get<UI_Panel>()!.Hide();
        game.Wait(1);
        Assert.Equal((0f, false), (shade.Alpha, tunnel.GetState()));
    }

    [Fact]
    public void TheGoldPopupCoversTheRibbonOfTheWindowThatSentThePlayer()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        game.TapAndWait("Counters/Lives", 1);
        var behind = Screen("LivesPanel/Window/Frame/Ribbon");
        game.TapAndWait("Buy", 1);

        var front = Screen("NotEnoughGold/Window/Frame/Ribbon");
        // Covering means that the centre of the ribbon behind lies inside the front one and that
        // its top does not stick out above it.
        Assert.True(front.Contains(behind.Center) && front.Top >= behind.Top, $"{behind} shows above {front}");
    }
}
