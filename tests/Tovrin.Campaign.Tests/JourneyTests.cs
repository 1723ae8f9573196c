using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;

namespace Tovrin.Campaign.Tests;

public sealed class JourneyTests
{
    [Fact]
    public void ANewPlayerTapsHisWayThroughTheWholeGame()
    {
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
            traveller.GoOnUntil("the ending", () => SceneLoader.Get.CurSceneType == SceneType.THANKS_FOR_WATCHING);
            Assert.Contains("Thank you for playing!", HeadlessGame.Texts);
            traveller.GoOnUntil("the castle", () => SceneLoader.Get.CurSceneType == SceneType.CASTLE);
            Assert.Equal(
                ["Frog0[Frog]", "Princess1[Olivia]", "Princess22[Sofia]"],
                CastleController.Get!.allActivePrincesses.Select(resident => resident.Entity.Name));
            traveller.CollectCastleCoins();
            Assert.Contains("collects the coins of Princess1", diary.ToString());

            // Sofia has been away since the fourteenth level: the door knocks, and the cellar is won by swipes.
            Assert.True(Traveller.CellarIsOpen);
            traveller.RaidCellar();
            watchdog.Check();
            watchdog.CheckAcross(() => game.Relaunch());
            traveller.FindFreshLevel();
            watchdog.Check();
        });

        var catalogue = LevelsController.Get.Packs
            .Where(pack => pack is { Type: LevelData.LevelType.STANDART, IsIndependent: true })
            .SelectMany(pack => pack.Levels)
            .SelectMany(level => level.LevelData.shufflePack?.AllLevels.DefaultIfEmpty(level.Name) ?? [level.Name]);
        Assert.Equal(catalogue.Distinct().Order(), diary.Wins.Order());
        Assert.Equal(["Olivia", "Sofia"], diary.Wins.Intersect(["Sofia", "Olivia"]));
        Assert.Equal(1, LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.RATS, true));
        foreach (var stop in new[] { "Privacy", "RatePanel", "Reveal", "StartOffer", "Calendar", "FreePanel" })
            Assert.True(diary.Taps.Keys.Any(button => button.Contains($"/{stop}/")), $"no tap on {stop}");
    }

    [Fact]
    public void TheMonkeyFindsNoFault()
    {
        using var game = HeadlessGame.StartAsNewPlayer();
        var monkey = new Monkey(game, seed: 0);
        monkey.Diary.Explain(() => monkey.Play(TimeSpan.FromMinutes(5)));
    }
}
