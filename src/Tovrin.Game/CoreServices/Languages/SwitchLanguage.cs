namespace Tovrin.Game.CoreServices.Languages;

/// <summary>Lets a button step through the languages.</summary>
public sealed class SwitchLanguage : Component
{
    public void NextLanguage() => LocalizationsController.Get.SwitchLanguageToNext();
}
