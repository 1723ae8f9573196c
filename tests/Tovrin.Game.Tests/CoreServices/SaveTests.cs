/*
 * Tests that progress survives damaged, truncated, out-of-range and older saves, and that deleting
 * the data really starts over. Most tests build a player with known progress, edit the stored
 * record between two launches, and compare what the game reads afterwards. Order matters: the
 * progress must have reached both the newest file and the backup before the damage is done, or
 * there is nothing to recover from. Others cover an unwritable folder, the arming of tutorials and
 * an interrupted reset.
 */
using System.Text.Json.Nodes;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Platform;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;
using static Tovrin.Game.Levels.Catalogue.LevelData;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class SaveTests
{
    private static int Coins => ResourcesController.Get.GetResource(ResourceType.COIN);

    /// <summary>
    /// Reflection over the public fields supplies the record's keys, so a field added to SaveInfoPS
    /// joins the damage test by itself.
    /// </summary>
    private static readonly string[] Fields = [.. typeof(SaveInfoPS).GetFields().Select(field => field.Name)];

    private static int Levels => LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true);

    /// <summary>
    /// Each damage is JSON text put in place of the field's value. The text "null" stores a JSON
    /// null, while a C# null removes the key.
    /// </summary>
    public static TheoryData<string, string?> DamagedFields()
    {
        var cases = new TheoryData<string, string?>();
        foreach (var name in Fields)
        {
            foreach (var damage in new[] { """{"x":1}""", "2147483647", "-5", "\"\"", "null", null })
                cases.Add(name, damage);
        }
        return cases;
    }

    /// <summary>A player who has won 8 levels and holds 96 coins, in both the newest file and the backup.</summary>
    private static HeadlessGame Player()
    {
        // The opening level and seven skipped ones make 8. One relaunch is not enough: the second,
        // after a change of zero, leaves the progress in the backup as well.
        var game = HeadlessGame.StartInLevel("00000");
        LevelsController.Get.DebugSkipLevels(7);
        ResourcesController.Get.AddResource(ResourceType.COIN, 96);
        Assert.Equal(8, Levels);
        game.Relaunch();
        SaveLoad.AddBugs(0);
        game.Relaunch();
        return game;
    }

    [Theory]
    [MemberData(nameof(DamagedFields))]
    public void ADamagedFieldCostsNoOtherAndComesBackFromTheBackup(string field, string? damage)
    {
        using var game = Player();
        var user = SaveLoad.GetUserId();
        var before = Saves.Record;
        // Only the newest file is damaged, so the intact backup can supply the lost field.
        game.RelaunchWithSave(record =>
        {
            if (damage == null)
                record.Remove(field);
            else
                record[field] = JsonNode.Parse(damage);
        }, backupToo: false);

        Assert.Equal((8, 96, user), (Levels, Coins, SaveLoad.GetUserId()));
        // Lives and bugs are held only to their range, because damage such as 2147483647 is still
        // a readable number.
        Assert.InRange(LifeController.LifeCount, 0, LifeController.MostLives);
        Assert.InRange(SaveLoad.GetBugs(), 0, SaveInfoPS.MostBeetles);
        SaveLoad.Save();
        var after = Saves.Record;
        // The damaged field and the three named ones may differ. The rest are compared as JSON
        // text, since nodes do not compare by value.
        foreach (var untouched in Fields.Except([field, "lLU", "oTC", "aD"]))
            Assert.Equal(before[untouched]?.ToJsonString(), after[untouched]?.ToJsonString());
        // The recovered state must also save again: 96 + 1 = 97 after another launch.
        ResourcesController.Get.AddResource(ResourceType.COIN, 1);
        game.Relaunch();
        Assert.Equal((8, 97), (Levels, Coins));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ADamagedRecordComesBackFromTheBackup(int seed)
    {
        using var game = Player();
        var user = SaveLoad.GetUserId();
        var store = Path.Join(game.DataFolder, "store.json");
        // A fixed seed repeats the same damage on each run, so a failing round can be reproduced.
        var chance = new Random(seed);
        for (var place = 0; place < 20; place++)
        {
            game.Relaunch(meanwhile: () => Saves.EditRecordText(store, text =>
            {
                // Damage lands only on characters that give JSON its structure, where it is
                // likeliest to break parsing.
                var marks = Enumerable.Range(0, text.Length).Where(i => text[i] is ',' or ':' or '{' or '}' or '"').ToList();
                var at = marks[chance.Next(marks.Count)];
                // With the mark on the colon of {"a":1}, the three forms give {"a";1}, then {"a"
                // cut short, then {"a"\q1} with an escape JSON does not know.
                return chance.Next(3) switch
                {
                    0 => text[..at] + ";" + text[(at + 1)..],
                    1 => text[..at],
                    _ => text[..at] + "\\q" + text[(at + 1)..],
                };
            }));
            Assert.Equal((8, 96, user, 5), (Levels, Coins, SaveLoad.GetUserId(), SaveLoad.GetBugs()));
            SaveLoad.AddBugs(0);
        }
    }

    [Fact]
    public void AFreshStartDoesNotOverwriteABackupThatHoldsProgress()
    {
        using var game = Player();
        var store = Path.Join(game.DataFolder, "store.json");
        // Dropping the last character leaves the record unclosed, so it no longer parses.
        game.Relaunch(meanwhile: () => Saves.EditRecordText(store, text => text[..^1]));
        // Ten seconds give the running game time to save by itself; the relaunch then shows
        // whether that cost the backup its progress.
        game.Wait(10);
        game.Relaunch();
        Assert.Equal((8, 96), (Levels, Coins));
    }

    /// <summary>
    /// Values below the range rise to 0 and values above it fall to the maximum, whichever field
    /// they are in.
    /// </summary>
    [Theory]
    [InlineData("-5", "-5", "2147483647", 0, 0, ResourcesController.MostCoins)]
    [InlineData("2147483647", "2147483647", "-5", LifeController.MostLives, SaveInfoPS.MostBeetles, 0)]
    public void ASavedValueIsBroughtIntoItsRange(string lives, string beetles, string coins, int livesRead, int beetlesRead,
        int coinsRead)
    {
        using var game = Player();
        game.RelaunchWithSave(record =>
        {
            record["lf"] = lives;
            record["bQ"] = JsonNode.Parse(beetles);
            // Each wallet entry is JSON held as text inside the wallet's own JSON text, hence the
            // escaped quotes.
            record["rC"] = $$"""{"r":["{\"t\":1,\"q\":{{coins}}}"],"bM":"","wOF":""}""";
        });

        Assert.Equal((livesRead, beetlesRead, coinsRead), (LifeController.LifeCount, SaveLoad.GetBugs(), Coins));
        ResourcesController.Get.AddResource(ResourceType.COIN, 1000);
        // From 0 the 1000 coins are added up to the maximum; from MostCoins the sum stays there
        // instead of overflowing.
        Assert.Equal(Math.Min(coinsRead + 1000, ResourcesController.MostCoins), Coins);
        Assert.True(ResourcesController.Get.GetResoruceToShow(ResourceType.COIN) >= 0);
    }

    /// <summary>
    /// The first two rows damage a neighbour of a readable coin entry. The third damages the
    /// entry's own type, and the 19 coins must be there all the same.
    /// </summary>
    [Theory]
    [InlineData("""{"r":["{\"t\":1,\"q\":19}"],"bM":5,"wOF":""}""")]
    [InlineData("""{"r":["{\"t\":1,\"q\":19}"],"bM":"","wOF":{"a":1}}""")]
    [InlineData("""{"r":["{\"t\":-5,\"q\":19}"],"bM":"","wOF":""}""")]
    public void DamageInsideTheWalletCostsOnlyWhatItTouches(string wallet)
    {
        using var game = HeadlessGame.Start();
        ResourcesController.Get.AddResource(ResourceType.COIN, 19);
        game.Relaunch();
        game.RelaunchWithSave(record => record["rC"] = wallet);
        Assert.Equal(19, Coins);
        // Recovery must not be silent: the damage has to reach the log.
        Assert.NotEmpty(game.Errors);
    }

    [Fact]
    public void LivesThatDoNotReadStayAsTheyWereAndKeepTheirMoment()
    {
        using var game = Player();
        // Two lives are spent so that the count is 0, which a reset to full lives could not be
        // mistaken for.
        LifeController.Get.SpendLife();
        LifeController.Get.SpendLife();
        SaveLoad.Save();
        // The moment is kept as its saved text, so even a small shift caused by the unreadable
        // lives would show.
        var moment = (string?)Saves.Record["lLU"];
        game.RelaunchWithSave(record => record["lf"] = "many");

        Assert.Equal(0, LifeController.LifeCount);
        SaveLoad.Save();
        Assert.Equal(moment, (string?)Saves.Record["lLU"]);
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsSaidOnceOnScreenAndInTheLog()
    {
        using var scratch = new TemporaryFolder();
        var folder = Path.Join(scratch.Path, "data");
        // A file with the folder's name makes it impossible to create the folder or write into it.
        File.WriteAllText(folder, "");
        using var game = HeadlessGame.Start(new BootOptions { DataFolder = folder });
        ResourcesController.Get.AddResource(ResourceType.COIN, 5);
        game.Wait(3);

        Assert.Equal($"Progress cannot be saved in {folder}: it is a file, not a folder", Assert.Single(game.Errors));
        var panel = World.FindAll<UI_Panel>().Single(panel => panel.Entity.Name == "SaveProblem");
        Assert.Contains(World.FindAll<Label>(), label => label.Text == folder && label.Entity.IsActive);
        game.Tap("SaveProblem/Window/Frame/Row/Ok");
        game.Wait(1);
        // This change calls for another save, which fails as well, yet neither the closed panel
        // nor a second error may appear.
        ResourcesController.Get.AddResource(ResourceType.COIN, 5);
        game.Wait(3);
        Assert.False(Alive(panel));
        Assert.Single(game.Errors);
    }

    [Fact]
    public void AnOlderSaveGetsAnIdAndAVersionAndKeepsItsTutorials()
    {
        using var game = HeadlessGame.Start();
        // These values lie in the store outside the record, and the 3 under FrogSTATE must turn up
        // as fS in the saved tutorials.
        Store.SetInt("BV", 1);
        Store.SetInt("DailyChestUse", 0);
        Store.SetInt("FrogSTATE", 3);
        game.RelaunchWithSave(record =>
        {
            // The record keeps nothing but sR, so the id and the version have to be made at
            // launch.
            record.Clear();
            record["sR"] = 7;
        });

        Assert.Equal((36, "0.1"), (SaveLoad.GetUserId().Length, SaveLoad.StartVersion));
        // Reading the reward also takes it: the first read gives 7 and the second 0.
        Assert.Equal((7, 0), (SaveLoad.SofiaReward, SaveLoad.SofiaReward));
        SaveLoad.Save();
        Assert.Equal("""{"bV":9,"kS":0,"fS":3,"oS":0,"dRS":0,"rS":0,"sS":0,"hS":0}""", (string?)Saves.Record["tC"]);
    }

    [Fact]
    public void ATutorialIsArmedByTheLevelOfItsNumberOnly()
    {
        // The level entered is the first, which matches the frog's number 1 but not the knight's
        // 2.
        using var game = HeadlessGame.StartInLevel("00000", "{ lvlFrogTutor: 1, lvlKnightTutor: 2 }");
        var tutors = TutorController.Get;
        Assert.Equal((STATE.NeedShow, STATE.NotShown), (tutors.GetSTATE(TYPE.Frog), tutors.GetSTATE(TYPE.Knight)));
    }

    /// <summary>
    /// Without a support address no link may be opened; with one, a single mail is expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("help@example.com")]
    public void DeletingTheDataStartsOverAtTheFirstLevel(string support)
    {
        using var game = HeadlessGame.StartInLevel("00002", $"services: {{ supportAddress: '{support}' }}");
        LevelsController.Get.DebugSkipLevels(1);
        ResourcesController.Get.AddResource(ResourceType.COIN, 40);
        // Taken before the deletion, because the mail must name the old user while the new game
        // must have another.
        var user = SaveLoad.GetUserId();
        // The buttons form one path through the dialogs, and the pause before each tap lets the
        // next one open.
        foreach (var button in new[] { "Menu", "DeleteData", "Delete", "Confirm" })
        {
            game.Wait(0.7f);
            game.Tap(button);
        }

        // Nothing is told to the services from the deletion until the privacy dialog is accepted again.
        game.WaitUntil(() => World.Find("Accept")?.IsActive == true);
        Assert.False(Store.Has("GDPR"));
        Assert.False(File.Exists(ServicesLog.FilePath), "the services were told of the game after the deletion");
        game.Wait(1);
        game.Tap("Accept");
        // The level and the wallet are read only once a level is current and the scene loader is
        // idle.
        game.WaitUntil(() => LevelsController.Get.CurLevelInfo != null && !SceneLoader.Get.IsBusy, 40);
        Assert.Equal(("00000", 0, 1f), (LevelsController.Get.CurLevelInfo!.ID, Coins, Time.Scale));
        Assert.NotEqual(user, SaveLoad.GetUserId());
        Assert.Equal(
            support == "" ? [] : [$"mailto:{support}?cc=&subject=Clear%20Data&body=UserId:%20{user}"],
            game.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    [Fact]
    public void QuittingInTheMiddleOfAResetBringsNothingBack()
    {
        using var game = HeadlessGame.Start();
        ResourcesController.Get.AddResource(ResourceType.COIN, 40);
        // Only the flag is set before the relaunch, as if the player quit before anything was
        // erased. The next start has to finish the job, so the 40 coins are gone.
        SaveLoad.SetResetFlag();
        game.Relaunch();
        Assert.Equal(0, Coins);
    }
}
