/*
 * Draws the prizes first and lets the reels only reveal them: resPacks holds the strip, and the
 * pack at WonIndex is settled before the player presses anything. Use or UseForAd starts the
 * SlotMachine, whose OnEndRotate leads to EndRotate, where the prize is collected and the next
 * strip is built. The inSpinning flag guards this path, blocking a second spin, the buttons and
 * Hide until the reels have stopped.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Shop.Wheels;

/// <summary>
/// The lucky reels' window. Its strip of twenty prizes is drawn before the spin, and the middle one of the last three,
/// which the spin brings under the marker, is what the spin wins. The next strip begins with the three last seen.
/// </summary>
public sealed class UI_Panel_WheelOfFortune : UI_Panel
{
    private const int VisibleElementsQuant = 3;
    private const int TilesQuant = 20;
    /// <summary>
    /// Index 18 of 20, the tile that SlotMachine's end position centres on the marker. The two must
    /// change together, or the player would see one prize and receive another.
    /// </summary>
    private const int WonIndex = TilesQuant - 2;
    private const string AdPlacement = "Wheel_of_Fortune";

    public required SlotMachine slotMachine;
    public required Template tileTemplate;
    public required Entity spinButton;
    public required Entity adSpinButton;
    public required Entity doneButton;
    public RandomPlaySound? wonSound;

    public WheelOfFortune.State state;
    public bool inSpinning;

    private ResPack[] resPacks = [];
    private ResPack[] visibleElements = [];

    private static WheelOfFortune Wheel => ResourcesController.Get.wheelOfFortune;

    public IReadOnlyList<ResPack> Strip => resPacks;

    public void StateChanged(WheelOfFortune.State changed)
    {
        state = changed;
        ShowControls();
    }

    public void Use()
    {
        if (!inSpinning && state == WheelOfFortune.State.READY_TO_SPIN)
            StartSpin();
    }

    /// <summary>The second spin of the day, for an ad; a plain second spin where the store shows no ads.</summary>
    public void UseForAd()
    {
        if (inSpinning || state != WheelOfFortune.State.READY_TO_WATCH_AD)
            return;
        // The spin starts only from the reward callback, so until then the state and the buttons
        // stay as they are.
        if (GlobalConfigs.Get.storeInfo.AdsIsOn)
            AdController.Get.ShowRewarded(AdPlacement, AdPlacement, 1, StartSpin, null);
        else
            StartSpin();
    }

    public void EndRotate()
    {
        // Cleared before Collect, because Collect raises OnStateChanged and the handler redraws
        // the buttons by this flag.
        inSpinning = false;
        // Must come before resPacks is replaced, since the won pack is read from the old strip.
        Wheel.Collect(resPacks[WonIndex]);
        wonSound?.RandomPlay();
        // The old strip's packs 17, 18 and 19 become 0, 1 and 2 of the new one, followed by 17
        // fresh draws. As ResetTiles moves the strip back to its start, the same three prizes
        // remain in view.
        resPacks = [.. visibleElements, .. Wheel.GeneratePacks(TilesQuant - VisibleElementsQuant)];
        GetVisibleElements();
        state = Wheel.GetState();
        slotMachine.ResetTiles();
        BuildStrip();
        ShowControls();
    }

    /// <summary>
    /// Declared new, not as an override, so the guard holds for calls made through this type.
    /// </summary>
    public new void Hide()
    {
        if (!inSpinning)
            base.Hide();
    }

    public void GetVisibleElements() => visibleElements = resPacks[^VisibleElementsQuant..];

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileEnabled(WheelOfFortune.OnStateChanged, StateChanged);
        WhileEnabled(slotMachine.OnEndRotate, EndRotate);
        resPacks = Wheel.GeneratePacks(TilesQuant);
        GetVisibleElements();
        state = Wheel.GetState();
        // A spin cut short by closing the window is forgotten: its strip is replaced here and its
        // prize is not collected.
        inSpinning = false;
        BuildStrip();
        ShowControls();
    }

    private void StartSpin()
    {
        inSpinning = true;
        ShowControls();
        slotMachine.Spin();
    }

    private void BuildStrip()
    {
        foreach (var pack in resPacks)
        {
            var tile = tileTemplate.Instantiate<UI_Shop_WheelOfFortune_Tile>();
            tile.Init(pack);
            slotMachine.AddTile(tile.GetRectTransform());
        }
        slotMachine.Init();
    }

    /// <summary>
    /// During a spin all three are off; otherwise at most one is on, and none for UNDEFINED.
    /// </summary>
    private void ShowControls()
    {
        spinButton.SetActive(!inSpinning && state == WheelOfFortune.State.READY_TO_SPIN);
        adSpinButton.SetActive(!inSpinning && state == WheelOfFortune.State.READY_TO_WATCH_AD);
        doneButton.SetActive(!inSpinning && state == WheelOfFortune.State.UNAVAILABLE);
    }
}
