/*
 * Plays the campaign without a screen in two ways: a traveller who follows a fixed route through
 * the game, and a seeded monkey let loose for five minutes. Both run inside Explain, which turns
 * an exception into a failure that opens with the diary. In the first test the traveller and the
 * watchdog share one game, and later steps lean on what earlier ones left behind, so their order
 * matters. The closing checks then read the diary's wins and taps.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;

namespace Tovrin.Campaign.Tests;

public sealed class JourneyTests
{
    [Fact]
    public void ANewPlayerTapsHisWayThroughTheWholeGame()
    {
        // The game has to outlive the Explain block, since the checks after it still ask
        // LevelsController for the packs.
        using var game = HeadlessGame.StartAsNewPlayer();
        var diary = new Diary();
        var (traveller, watchdog) = (new Traveller(game, diary), new Watchdog(game));
        diary.Explain(() =>
        {
            while (!LevelsController.Get.LevelPackIsComplete(LevelData.LevelType.STANDART))
            {
                traveller.WinNext();
                watchdog.Check();
            }
            // Following the lessons' fingers, he built the frog's first room and bought the ad chest.
            Assert.True(CastleUpgradeController.floordsData[0].upgradeIndex >= 1, "The frog's attic was never built up");
            Assert.True(Decoration.IsDecorationPurchased(Decoration.AdChest), "The ad chest was never bought");
            Assert.Equal(TutorController.STATE.Done, TutorController.Get.GetSTATE(TutorController.TYPE.Frog));
            traveller.GoOnUntil("the ending", () => SceneLoader.Get.CurSceneType == SceneType.THANKS_FOR_WATCHING);
            Assert.Contains("Thank you for playing!", HeadlessGame.Texts);
            traveller.GoOnUntil("the castle", () => SceneLoader.Get.CurSceneType == SceneType.CASTLE);
            Assert.Equal(
                ["Frog0[Frog]", "Princess1[Olivia]", "Princess22[Sofia]"],
                CastleController.Get!.allActivePrincesses.Select(resident => resident.Entity.Name));
            traveller.CollectCastleCoins();
            Assert.Contains("collects the coins of Princess1", diary.ToString());
            traveller.VisitForge();
            Assert.Contains("taps Castle/Hud/ArmourPanel/Window/Frame/Buttons/Hammer", diary.ToString());

            // The first ad chest is his for nothing.
            traveller.CollectAdChest();
            Assert.Contains("taps the ad chest", diary.ToString());

            // Sofia has been away since the fourteenth level: the door knocks, and the cellar is won by swipes.
            Assert.True(Traveller.CellarIsOpen);
            traveller.RaidCellar();
            watchdog.Check();
            // The relaunch is passed as an action, not made beforehand, so that the watchdog is in
            // charge while it happens.
            watchdog.CheckAcross(() => game.Relaunch());
            traveller.FindFreshLevel();
            watchdog.Check();
        });

        // The holiday packs are on his way too: each invitation accepted, and each award celebrated in the castle.
        var catalogue = LevelsController.Get.Packs
            .Where(pack => pack is { IsIndependent: true } && pack.Type is not (LevelData.LevelType.RATS or LevelData.LevelType.UNUSED))
            .SelectMany(pack => pack.Levels)
            .SelectMany(level => level.LevelData.shufflePack?.AllLevels.DefaultIfEmpty(level.Name) ?? [level.Name]);
        // A level with a shuffle pack stands for the levels of that pack, or for itself if the
        // pack is empty. Distinct is needed because a level may be reached by several ways, and
        // sorting both sides leaves the order of play out of it.
        Assert.Equal(catalogue.Distinct().Order(), diary.Wins.Order());
        // Intersect keeps the order of the diary, not of its argument, so this checks that
        // Olivia's win came before Sofia's.
        Assert.Equal(["Olivia", "Sofia"], diary.Wins.Intersect(["Sofia", "Olivia"]));
        // The RATS pack is left out of the catalogue above, so its single win is checked here.
        Assert.Equal(1, LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.RATS, true));
        // The slashes make a stop match a whole step of the path: "Reveal" is found in
        // "A/Reveal/Button" but not in "A/RevealAll/Button". The tapped button must lie below the
        // stop, as a slash has to follow it.
        foreach (var stop in new[] { "Privacy", "RatePanel", "Reveal", "StartOffer", "Calendar", "FreePanel",
            "Panel_Event_Inviter_ValentinesDay", "Panel_Event_Inviter_Haloween", "Panel_Event_Inviter_NewLevel",
            "Panel_Event_victory_ValentinesDay", "Panel_Event_victory_Haloween", "Panel_Event_victory_NewLevel", "GetItemPanel" })
            Assert.True(diary.Taps.Keys.Any(button => $"/{button}".Contains($"/{stop}/")), $"no tap on {stop}");
    }

    [Fact]
    public void TheMonkeyFindsNoFault()
    {
        using var game = HeadlessGame.StartAsNewPlayer();
        var monkey = new Monkey(game, seed: 0);
        monkey.Diary.Explain(() => monkey.Play(TimeSpan.FromMinutes(5)));
    }
}
