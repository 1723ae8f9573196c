using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Ads.Chest;

/// <summary>
/// The ad chest's window: how full the chest is and, once it is full (or before the very first collection), its
/// contents and the button that collects them.
/// </summary>
public sealed class UI_Panel_AdChest : UI_Panel
{
    /// <summary>Missing or 0 until the first chest has been collected, which costs no ads at all.</summary>
    public const string FirstOpenedKey = "FirstAdChestOpened";

    public required Entity resourcesParent;
    public required Template tileExample;
    public required Button collectButton;
    public RandomPlaySound? OpenSounds;
    public required UiSkeleton skeleton;
    public required SkeletonClip openAnim, closeAnim;
    public required ProgressBar progressBar;
    public required CanvasGroupAppearer openLayout, closedLayout, buttonLayout;
    public required Label progressText;
    public float delayBeforeClose = 2;
    public bool readyToOpen;

    private Box? startPos;
    private Routine fading;

    private static bool FirstIsCollected => Store.GetInt(FirstOpenedKey) == 1;

    public void Open()
    {
        Entity.SetActive(true);
        fading.Stop();
        fading = Run(ChestFade.Fade(skeleton, 1, Show));
    }

    public void Close()
    {
        fading.Stop();
        fading = Run(ChestFade.Fade(skeleton, 0, Hide));
    }

    public void Collect()
    {
        collectButton.Interactable = false;
        if (!FirstIsCollected)
            Store.SetInt(FirstOpenedKey, 1);
        AdChestManager.Get?.Collect();
        if (startPos != null)
            CastleController.Get?.ClonProcess(startPos, null);
        skeleton.Tracks.Play(0, openAnim, loop: false);
        OpenSounds?.RandomPlay();
        Run(After(delayBeforeClose, () =>
        {
            Hide();
            UpdateState(animated: false);
        }, realTime: true));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var pack in GlobalConfigs.Get.adChest.resources)
        {
            var tile = tileExample.Instantiate<ResourceTile>(resourcesParent);
            tile.InitResource(pack.type, pack.quantity);
            if (pack.type == ResourceType.COIN)
                startPos = tile.GetIcon().Get<Box>();
        }
    }

    protected override void OnStart() => WhileAlive(AdController.FullScreenAdViewed, () => UpdateState(animated: true));

    protected override void OnEnable()
    {
        base.OnEnable();
        collectButton.Interactable = true;
        skeleton.Tracks.Play(0, closeAnim, loop: false);
        UpdateState(animated: false);
    }

    /// <summary>
    /// The bar and the count follow the ads as they come; the contents and the button show or hide only as the window
    /// opens, so that a chest that fills while it is open keeps its look until the next time.
    /// </summary>
    private void UpdateState(bool animated)
    {
        readyToOpen = AdChestManager.IsReadyToGet;
        var firstIsFree = !FirstIsCollected;
        if (!animated)
        {
            var showsContents = firstIsFree || readyToOpen;
            Switch(openLayout, showsContents);
            Switch(buttonLayout, showsContents);
            Switch(closedLayout, !showsContents);
        }
        progressBar.SetVal(firstIsFree ? 1 : AdChestManager.CurFillVal, immediately: !animated);
        progressText.Text = $"{AdChestManager.Count} / {AdChestManager.AdsToCollect}";
    }

    private static void Switch(CanvasGroupAppearer layout, bool shown)
    {
        if (shown)
            layout.Appear(immediately: true);
        else
            layout.Disappear(immediately: true);
    }
}
