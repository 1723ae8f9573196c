/*
 * Opens the window through a routine that first waits out any interstitial, on request or when a
 * signal reports that no life is left. At the start of a game without lives it also runs a second
 * routine, which lasts until a life arrives and then hides the window. While that one runs, Hide
 * does nothing and the close button stays away. Levels of type RATS are exempt from the hold.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Holidays;
using Tovrin.Game.Economy.Skips;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Buttons;
using Tovrin.Game.Ui.Panels;
using Tovrin.Game.Ui.Results;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Lives;

/// <summary>Opens the window that offers lives, and holds it open over a level that cannot be played.</summary>
public sealed class UI_HealthUpPanelContainer : Component
{
    public required UI_Panel panel;
    public Entity? closeButton;
    public Entity[] adObjects = [];

    /// <summary>Marks the one that serves the menu.</summary>
    public bool isSecondPanelInScene;

    private Routine canBeClosedCoroutine;
    private Routine eShowHealthPanel;

    private static bool IsRatsLevel => LevelsController.Get.CurLevelType == LevelType.RATS;

    /// <summary>Whether the level waits behind this window until a life comes.</summary>
    public static bool HoldsLevel => !IsRatsLevel && !LifeController.CanPlay;

    /// <summary>
    /// The second half lets the waiting routine close the window itself: its Hide is called when a
    /// life has come, whether or not the routine still counts as running.
    /// </summary>
    private bool CanBeClosed => !canBeClosedCoroutine.IsRunning || LifeController.CanPlay;

    public void OpenWindow()
    {
        // Stopping the pending opening first keeps repeated signals from leaving several routines
        // waiting to show the same panel.
        eShowHealthPanel.Stop();
        eShowHealthPanel = Run(Open());
    }

    public void Hide()
    {
        if (!CanBeClosed)
            return;
        eShowHealthPanel.Stop();
        if (panel.Entity.IsActive)
            panel.Hide();
    }

    public void OnAllLifeSpend()
    {
        if (!IsRatsLevel && !LifeController.CanPlay)
            OpenWindow();
    }

    /// <summary>Starts the level again, this time with a reminder that it can be skipped.</summary>
    public void TryToReload()
    {
        if (IsRatsLevel)
            return;
        // An attempt that costs nothing may restart even with no lives.
        if (!LifeController.CanPlay && LifeController.AttemptCostsLife)
        {
            OpenWindow();
            return;
        }
        SceneLoader.Get.ReloadScene();
        SkipController.Get.NeedShowSkipReminder = true;
    }

    protected override void OnCreate()
    {
        foreach (var part in adObjects)
            part.SetActive(GlobalConfigs.Get.storeInfo.AdsIsOn);
    }

    protected override void OnEnable()
    {
        // The menu's container answers only the settings signal, so the signals below do not open
        // it as well.
        if (isSecondPanelInScene)
        {
            WhileEnabled(UIPlayButton.OnAllLifeSpendCallPanelFromSettings, OnAllLifeSpend);
            return;
        }
        if (!IsRatsLevel)
            WhileEnabled(UI_Restart.NotEnoughtHealthToRestart, OpenWindow);
        WhileEnabled(UIPlayButton.OnAllLifeSpendCallPanel, OnAllLifeSpend);
        WhileEnabled(UI_Panel_EventInviter.OnAllLifeSpendCallPanel, OnAllLifeSpend);
        WhileEnabled(EventsController.OnGameStart, HoldOpenWithoutLives);
    }

    private void HoldOpenWithoutLives()
    {
        if (!HoldsLevel)
            return;
        canBeClosedCoroutine.Stop();
        // The hold must be running before OpenWindow, since Open reads CanBeClosed to decide on
        // the close button.
        canBeClosedCoroutine = Run(After(Wait.Until(() => LifeController.CanPlay), Hide));
        OpenWindow();
    }

    private IEnumerable<Wait> Open()
    {
        Log.Info($"<color=red>EShowHealthPanel </color>{AdController.Get.IsWatchingInterstitial}");
        while (AdController.Get.IsWatchingInterstitial)
            yield return Wait.Frame;
        Log.Info("<color=red> ALL LIFE SPEND</color>");
        closeButton?.SetActive(CanBeClosed);
        panel.Show();
    }
}
