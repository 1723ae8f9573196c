/*
 * Checks the offer to enter the dungeon that appears after a level's reward: on which level it
 * comes, when it is free and what it costs later. The constructor marks the other lessons as done
 * so that they don't get in the way. Each test then has WinTheLevelThatMakes play one standard
 * level to its end and looks for the FreeOffer or PaidOffer panel. The state of the Rats lesson
 * decides between them: not shown gives the free one, done gives the paid one.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Holidays;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Tests.Economy;
using static Tovrin.Game.Levels.Catalogue.LevelData;

namespace Tovrin.Game.Tests.Castle;

public sealed class DungeonOfferTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("00000", "storeInfo: { storeType: PREMIUM }");

    // A player this far on has met the castle's other lessons.
    public DungeonOfferTests()
    {
        // The Rats lesson is left out because its state is what the tests examine.
        foreach (var type in Enum.GetValues<TutorController.TYPE>().Where(type => type != TutorController.TYPE.Rats))
            TutorController.Get.SetSTATE(type, TutorController.STATE.Done);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A panel that doesn't exist counts as not shown, just like an inactive one.
    /// </summary>
    private static bool Shows(string offer) => World.Find(offer)?.IsActive == true;

    /// <summary>Wins the standard level that brings the count of won ones to <paramref name="won"/>, and takes the reward.</summary>
    private void WinTheLevelThatMakes(int won)
    {
        // Skips all but the last level, as the offer follows a level that is really finished: for
        // 14, thirteen are skipped and the fourteenth is played. The count is checked before the
        // reward is taken, so a wrong start fails here and not at the offer.
        LevelsController.Get.DebugSkipLevels(won - 1);
        SceneLoader.Get.LoadNextLevel(LevelType.STANDART);
        game.WaitForCurtain();
        game.ReadDialogue();
        game.EndLevel(WinLooseCondition.Condition.BY_SKIP);
        Assert.Equal(won, LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true));

        // A holiday's invitation, which a player of this many levels has already seen.
        foreach (var invitation in World.FindAll<UI_Panel_EventInviter>())
            invitation.Hide();
        game.Wait(1);
        // The offer comes after the reward, so the reward is collected and given two seconds
        // before the caller looks.
        game.TapAndWait("Collect", 2);
    }

    /// <summary>
    /// The levels on either side show that the free offer belongs to the fourteenth alone, and that
    /// no paid offer takes its place there.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)] // the rats road opens here
    [InlineData(15, false)]
    public void TheFirstOfferComesAfterTheRewardOfTheLevelThatOpensTheRatsRoad(int won, bool offered)
    {
        WinTheLevelThatMakes(won);
        Assert.Equal((offered, false), (Shows("FreeOffer"), Shows("PaidOffer")));
        if (offered && Environment.GetEnvironmentVariable("TOVRIN_SHOTS") is { } shots)
            Tovrin.Engine.Rendering.Screenshot.Save(Path.Combine(shots, "offer-free.png"));
    }

    /// <summary>
    /// Taking the offer finishes the lesson and leaves the castle door unlocked. Going down through
    /// the castle door itself uses that unlock up.
    /// </summary>
    [Fact]
    public void TheFreeOfferGoesStraightDownAndLeavesTheCastleDoorOpen()
    {
        WinTheLevelThatMakes(GlobalConfigs.Get.firstRatsLevel);
        game.Tap("FreeOffer/Window/Frame/Go");
        game.WaitForCurtain();
        Assert.Equal(LevelType.RATS, LevelsController.Get.CurLevelType);
        Assert.Equal(TutorController.STATE.Done, TutorController.Get.GetSTATE(TutorController.TYPE.Rats));
        Assert.True(CastleController.isSofiaEventDoorUnlocked);
    }

    /// <summary>
    /// The door's free unlock doesn't touch the Rats lesson's state, so the first offer after a
    /// level is still free.
    /// </summary>
    [Fact]
    public void TheCastleDoorsFreeUnlockLeavesTheFirstOfferAfterALevelFree()
    {
        CastleController.TutorUnlockDungeonDoor();
        Assert.Equal(TutorController.STATE.NotShown, TutorController.Get.GetSTATE(TutorController.TYPE.Rats));
        WinTheLevelThatMakes(GlobalConfigs.Get.firstRatsLevel);
        Assert.Equal((true, false), (Shows("FreeOffer"), Shows("PaidOffer")));
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)] // the shown 250 is enough
    public void LaterOffersAskTheDoorsPrice(int stored, bool entered)
    {
        TutorController.Get.SetSTATE(TutorController.TYPE.Rats, TutorController.STATE.Done);
        WinTheLevelThatMakes(GlobalConfigs.Get.firstRatsLevel);
        Assert.True(Shows("PaidOffer"));
        Assert.Contains("250", HeadlessGame.Texts);
        if (Environment.GetEnvironmentVariable("TOVRIN_SHOTS") is { } shots)
            Tovrin.Engine.Rendering.Screenshot.Save(Path.Combine(shots, "offer-paid.png"));
        var coins = ResourcesController.Get;
        // Sets the purse to the exact amount after the level's reward has been collected, since
        // that could have changed it.
        coins.AddResource(ResourceType.COIN, stored - coins.GetResource(ResourceType.COIN));

        game.Tap("PaidOffer/Window/Frame/Coins");
        // A refused payment loads no scene, so the curtain is awaited only when the dungeon is
        // entered. The short wait lets the tap take effect in both cases.
        game.Wait(0.1f);
        if (entered)
            game.WaitForCurtain();
        Assert.Equal(entered ? LevelType.RATS : LevelType.STANDART, LevelsController.Get.CurLevelType);
        Assert.Equal(entered ? 0 : stored, coins.GetResource(ResourceType.COIN));
        Assert.Empty(game.Errors);
    }
}
