using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Daily;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>
/// The knight's lesson, on the visit after Olivia's rescue: his hall, the ad chest bought there, the daily chest,
/// and then the way back to play.
/// </summary>
public sealed class UI_KnightChestCastleTutor : Component
{
    private const string HallMessage = "KnightHallPanel";
    private const float ChestFocusSeconds = 2;

    public required UI_Panel KnightPanel1, UpgradeFocusPanel, UpgradeFocusPanel_2, ChestFocusPanel, PlayButtonArrow;
    public required UI_FocusOnUIObject hallFocus, chestFocus, playFocus;
    public required Box hallButton, playButton;
    public required UI_HallPanel2 hall;

    public bool ChestBoughted, ChestClicked;

    public void ShowHallFocus()
    {
        hallFocus.FocusUIObject = hallButton;
        UpgradeFocusPanel.Show();
    }

    public void Activate_UpgradeFocusPanel_2()
    {
        if (GlobalConfigs.Get.storeInfo.AdsIsOn && !ChestBoughted)
            UpgradeFocusPanel_2.Show();
    }

    public void ForciblyShowArrow()
    {
        playFocus.FocusUIObject = playButton;
        PlayButtonArrow.Show();
    }

    protected override void OnCreate() => WhileAlive(CastleUpgradeController.OnADChestBought, () =>
    {
        ChestBoughted = true;
        Hide(UpgradeFocusPanel_2);
        ChestFocusPanel.Show();
        Run(After(ChestFocusSeconds, () => Hide(ChestFocusPanel), realTime: true));
    });

    // His lesson runs on until the player goes to play, so any that come due after it wait for the next visit.
    protected override void OnStart() => Run(After(Wait.EndOfFrame, () =>
    {
        if (CastleLessons.IsDue(TYPE.Knight))
            LessonQueue.Begin(nameof(TYPE.Knight), LessonQueue.LessonTurn.Knight, Begin);
    }));

    private void Begin()
    {
        TutorController.Get.SetSTATE(TYPE.Knight, STATE.InProgress);
        // Given again after the game closed on it, his first words are not said twice once read.
        if (UI_KnightCastleTutor.FirstWordsRead)
            ShowHallFocus();
        else
            KnightPanel1.Show();
    }

    protected override void OnEnable()
    {
        WhileEnabled(UI_Panel.Activate, message =>
        {
            if (message != HallMessage || !UpgradeFocusPanel.Entity.IsActive)
                return;
            UpgradeFocusPanel.Hide();
            Activate_UpgradeFocusPanel_2();
        });
        WhileEnabled(UI_Panel.Deactivate, message =>
        {
            if (message == HallMessage && ChestBoughted && TutorController.Get.GetSTATE(TYPE.Knight) == STATE.InProgress && !PlayButtonArrow.Entity.IsActive)
                ForciblyShowArrow();
        });
        WhileEnabled(DailyTreasureChest.OnDailyChestClick, () =>
        {
            if (!ChestBoughted || ChestClicked)
                return;
            ChestClicked = true;
            Hide(ChestFocusPanel);
        });
        WhileEnabled(DailyTreasureChest.OnDailyChestClose, () =>
        {
            if (ChestBoughted && ChestClicked)
                ForciblyShowArrow();
        });
    }

    // The finger goes to the ad chest, and once it is picked, to the button that buys it.
    protected override void OnLateFrame()
    {
        if (!UpgradeFocusPanel_2.Entity.IsActive)
            return;
        var adChest = hall.GetItems().Find(item => item.itemID == "adChest");
        chestFocus.FocusUIObject = adChest != null && hall.curActiveItem == adChest ? hall.buyButton.Get<Box>() : CastleLessons.BoxOf(adChest);
    }

    private static void Hide(UI_Panel panel)
    {
        if (panel.Entity.IsActive)
            panel.Hide();
    }
}
