using Tovrin.Game.CoreServices.Languages;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class LanguageTests
{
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
}
