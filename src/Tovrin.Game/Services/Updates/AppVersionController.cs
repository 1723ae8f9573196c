using Tovrin.Game.CoreServices;
using Tovrin.Game.Platform.Storefront;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Updates;

/// <summary>Holds a scene until the update service has accepted this version, and demands an update if it does not.</summary>
public sealed class AppVersionController : Component
{
    private const int NextScene = 1;

    public required UI_Panel forceUpdateMenu;

    public void StartUpdate() => StorePage.Open();

    protected override void OnStart() => Run(new ForceAppUpdater(GlobalConfigs.Get.services.updateServerAddress).Validate(Hear));

    private void Hear(ResultVersionValidation result)
    {
        if (result == ResultVersionValidation.IncorrectVersion)
            forceUpdateMenu.Show();
        else if (result == ResultVersionValidation.CorrectVersion)
            Scene.Load(NextScene);
    }
}
