/*
 * Checks which language a first start picks, that a switch survives a relaunch, and that a start
 * outside the usual scene speaks the saved language too. The tests set the device language or
 * share a data folder between two games, then read the current language.
 */
using Tovrin.Game.CoreServices.Languages;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class LanguageTests
{
    /// <summary>
    /// Russian and English devices get their own language; German falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ru", "ru", "en")]
    [InlineData("en", "en", "ru")]
    [InlineData("de", "en", "ru")]
    public void AFirstStartSpeaksTheDevicesLanguageIfItCanAndTheChoiceOutlastsIt(string device, string first, string chosen)
    {
        using var game = HeadlessGame.Start(new BootOptions { DeviceLanguage = device });
        Assert.Equal(first, LocalizationsController.Get.CurrentLanguage);
        SaveLoad.Save();
        Assert.Equal($$"""{"lC":"{{first}}"}""", (string?)Saves.Record["lC"]);

        LocalizationsController.Get.SwitchLanguageToNext();
        game.Relaunch();
        Assert.Equal(chosen, LocalizationsController.Get.CurrentLanguage);
    }

    // The village asks the managers for nothing, so nothing else would read the save before it is drawn.
    [Fact]
    public void AGameStartedInAnySceneSpeaksThePlayersLanguageFromItsFirstFrame()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The first game must be disposed before the second opens the same folder. One switch
            // takes it from English to Russian.
            using (HeadlessGame.Start(new BootOptions { DataFolder = folder }))
                LocalizationsController.Get.SwitchLanguageToNext();
            // Its using ends with the try block, so the game is closed before the folder is
            // deleted.
            using var game = HeadlessGame.Start(new BootOptions { DataFolder = folder, Scene = "Village" });
            Assert.Equal("ru", Localization.Language);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
