/*
 * Checks how the catalogue of levels picks the next level, counts levels and wins, and carries
 * progress through saving and loading. The constructor starts a headless game and loads two packs,
 * which give the ids 00000 to 00002 and the dependent 00100. Tests then mark levels as won or feed
 * in saved records, and read the answer from the shared controller. A test that needs other packs
 * calls Load again, which replaces the settings before it loads.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using static Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Tests.Levels;

public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start();
    private readonly LevelsController catalogue = LevelsController.Get;

    public CatalogueTests() => Load(
        new() { levels = ["FirstGold", "TheChute", "LongWayDown"] },
        new() { firstId = 100, levels = ["MindTheGap"], levelsIsIndependent = false });

    /// <summary>
    /// Wins come out in the order of the packs and not of the save, which is why 00100 is expected
    /// before 77777 below.
    /// </summary>
    private string[] Won =>
        [.. catalogue.Packs.SelectMany(pack => pack.Levels).Where(level => level.IsCompleted).Select(level => level.ID)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNextLevelPassesOverTheWonTheUncountedAndTheDependent()
    {
        catalogue.GetLevelByID("00000")!.MarkCompleted();
        catalogue.GetLevelByID("00001")!.LevelData.notCountable = true;
        Assert.Equal("LongWayDown", catalogue.NextLevel(STANDART)?.Name);
        catalogue.GetLevelByID("00002")!.MarkCompleted();
        // With 00000 and 00002 won and 00001 uncounted, what is left is 00100, whose pack is not
        // independent, so there is nothing to offer.
        Assert.Null(catalogue.NextLevel(STANDART));
    }

    /// <summary>
    /// The opener stands for its three shuffled levels if they count: 3 + 2 others = 5, of which 3
    /// are won. Otherwise it is one level of three.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 3)]
    [InlineData(false, 3, 1)]
    public void ACountableShufflePackCountsAsAllItsLevels(bool isCountable, int quantity, int complete)
    {
        var opener = catalogue.GetLevelByID("00000")!;
        opener.LevelData.shufflePack = new() { levelsForShuffle = ["FirstGold", "TheChute", "MindTheGap"] };
        opener.LevelData.shufflePack.isCountable = isCountable;
        opener.MarkCompleted();
        Assert.Equal(quantity, catalogue.GetLevelsQuantity(STANDART));
        Assert.Equal(complete, catalogue.LevelsInPackIsComplete(STANDART, true));
    }

    /// <summary>
    /// In turn: a win outlasts a later record of the same id that denies it, an id that no pack has
    /// is kept, and records that are garbled or have no id are dropped without harm to the rest.
    /// </summary>
    [Theory]
    [InlineData(new[] { """{"id":"00001","f":1}""", """{"id":"00001","f":0}""" }, new[] { "00001" })]
    [InlineData(new[] { """{"id":"77777","f":1}""", """{"id":"00100","f":1}""" }, new[] { "00100", "77777" })]
    [InlineData(new[] { """{"id":"","f":1}""", """{"f":1}""", "{garbled", """{"id":"00002","f":1}""" }, new[] { "00002" })]
    public void SavedProgressSurvivesAnyNumberOfSaves(string[] saved, string[] won)
    {
        catalogue.LoadData(saved, null);
        catalogue.LoadData(catalogue.SaveData(), catalogue.GetOldData());
        Assert.Equal(won, Won);
    }

    [Fact]
    public void AnOlderSaveIsReadWhenThereIsNoNewerOneAndIsWrittenAgain()
    {
        // The old form keeps a count for each type, so lC of 2 wins the first two levels. It must
        // come back character for character.
        string[] older = ["""{"lT":1,"lC":2,"аC":0}"""];
        catalogue.LoadData([], older);
        Assert.Equal(["00000", "00001"], Won);
        Assert.Equal(older[0], catalogue.GetOldData()[0]);
        Assert.Equal("""{"id":"00000","f":1}""", catalogue.SaveData()[0]);
    }

    [Fact]
    public void ALevelWithoutAFileIsLoggedAndPassedOver()
    {
        Load(new BuildSettingsData.LevelPack { levels = ["NoSuchLevel", "TheChute"] });
        Assert.Equal("00001", catalogue.NextLevel(STANDART)?.ID);
        Assert.Contains("levelData 00000", Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData("00012", "$d00012")]
    [InlineData("Rats$l00012", "$d00012")]
    [InlineData("a$b$l7", "$d7")]
    [InlineData("l7", "$d7")]
    [InlineData("Hall$", "$d")]
    public void ARecordIsKnownByThePartOfItsIdAfterTheLastDollarWithoutItsLs(string id, string key) =>
        Assert.Equal(key, LevelInfo.RecordKey(id));

    /// <summary>
    /// The first rats level needs 1 standard win and the second 1 + 2 = 3. The last case is closed
    /// because both rats levels are already won.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, false)]
    public void RatsLevelsOpenOneByOne(int standardWon, int ratsWon, bool isOpen)
    {
        (GlobalConfigs.Get.firstRatsLevel, GlobalConfigs.Get.eachNextRatsLevel) = (1, 2);
        Load(catalogue.buildSettingsData.levelPacks[0], new() { type = RATS, firstId = 200, levels = ["A", "B"] });
        catalogue.LoadData(null, [$$"""{"lT":1,"lC":{{standardWon}}}""", $$"""{"lT":2,"lC":{{ratsWon}}}"""]);
        Assert.Equal(isOpen, catalogue.NextLevelIsAvail(RATS));
    }

    private void Load(params BuildSettingsData.LevelPack[] packs)
    {
        catalogue.buildSettingsData = new() { levelPacks = packs };
        catalogue.LoadData(null, null);
    }
}
