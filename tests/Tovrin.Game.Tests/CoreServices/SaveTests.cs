using System.Text.Json.Nodes;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Platform;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class SaveTests
{
    private static int Coins => ResourcesController.Get.GetResource(ResourceType.COIN);

    [Theory]
    [InlineData("tC", "\"{garbled\"", "TutorController")]
    [InlineData("tC", "[1]", "tC")]
    [InlineData("oTC", """ "{\"gT\":\"{\\\"nDR\\\":\\\"soon\\\"}\"}" """, "OfflineTimeController")]
    [InlineData("aD", "\"{}\"", "AnalyticController")]
    [InlineData("lf", "\"many\"", "LifeController")]
    [InlineData("levC", "[\"{garbled\"]", "levels")]
    [InlineData("aD", "\"\"", null)]
    [InlineData("aTC", "\"\"", null)]
    public void ADamagedFieldIsSetAsideAndCostsNoOther(string field, string json, string? setAside)
    {
        using var game = HeadlessGame.Start();
        ResourcesController.Get.AddResource(ResourceType.COIN, 40);
        var user = SaveLoad.GetUserId();
        game.RelaunchWithSave(record => record[field] = JsonNode.Parse(json));

        Assert.Equal((40, user, 5), (Coins, SaveLoad.GetUserId(), SaveLoad.GetBugs()));
        Assert.Equal(setAside == null ? 0 : 1, game.Errors.Count);
        Assert.Equal(setAside != null, Store.Has($"saveGame.damaged.{setAside}"));
        game.Relaunch();
        Assert.Equal(setAside == null ? 0 : 1, game.Errors.Count);
    }

    [Fact]
    public void AnOlderSaveGetsAnIdAndAVersionAndKeepsItsTutorials()
    {
        using var game = HeadlessGame.Start();
        Store.SetInt("BV", 1);
        Store.SetInt("DailyChestUse", 0);
        Store.SetInt("FrogSTATE", 3);
        game.RelaunchWithSave(record =>
        {
            record.Clear();
            record["sR"] = 7;
        });

        Assert.Equal((36, "0.1"), (SaveLoad.GetUserId().Length, SaveLoad.StartVersion));
        Assert.Equal((7, 0), (SaveLoad.SofiaReward, SaveLoad.SofiaReward));
        SaveLoad.Save();
        Assert.Equal("""{"bV":9,"kS":0,"fS":3,"oS":0,"dRS":0,"rS":0,"sS":0,"hS":0}""", (string?)Saves.Record["tC"]);
    }

    [Fact]
    public void ATutorialIsArmedByTheLevelOfItsNumberOnly()
    {
        using var game = HeadlessGame.StartInLevel("00000", "{ lvlFrogTutor: 1, lvlKnightTutor: 2 }");
        var tutors = TutorController.Get;
        Assert.Equal((STATE.NeedShow, STATE.NotShown), (tutors.GetSTATE(TYPE.Frog), tutors.GetSTATE(TYPE.Knight)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("help@example.com")]
    public void DeletingTheDataStartsOverAtTheFirstLevel(string support)
    {
        using var game = HeadlessGame.StartInLevel("00002", $"services: {{ supportAddress: '{support}' }}");
        LevelsController.Get.DebugSkipLevels(1);
        ResourcesController.Get.AddResource(ResourceType.COIN, 40);
        var user = SaveLoad.GetUserId();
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
        SaveLoad.SetResetFlag();
        game.Relaunch();
        Assert.Equal(0, Coins);
    }
}
