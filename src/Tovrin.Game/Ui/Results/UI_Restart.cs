using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Hud;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Ui.Results;

/// <summary>The question whether to start the level again for a life.</summary>
public sealed class UI_Restart : Component
{
    public static readonly Signal NotEnoughtHealthToRestart = new();

    public required UI_Panel panel;

    /// <summary>Offers the restart for an ad in place of the life.</summary>
    public Entity? adOffer;

    public void Yes()
    {
        // One life pays for the restart, and another is needed to play.
        if (LifeController.LifeCount > 1 || !LifeController.AttemptCostsLife)
            SceneLoader.Get.ReloadSceneWithSpendLife();
        else
            NotEnoughtHealthToRestart.Raise();
        panel.Hide();
    }

    public void No() => panel.Hide();

    // With no ad to show, that button would restart for nothing and make the other a trap.
    protected override void OnEnable() => adOffer?.SetActive(AdController.Get.InterstitialIsDue(UI_GameCanvas.RestartPlacement));
}
