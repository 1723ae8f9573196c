/*
 * Keeps a label in step with the wallet's shown coin balance. CoinsAdded leads to CoinsChange,
 * which either writes the number at once or runs Count to move there from the number now on
 * screen.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Economy.Wallet;

/// <summary>A coin counter, which counts its way to each new balance.</summary>
public sealed class CoinsUpdater : Component
{
    // How long flying coins take to arrive.
    private const float GainDelay = 1.2f;
    private const int SmallestGain = 2;

    public required Label textCoinsQuantity;

    /// <summary>The share of a count that is done in a second.</summary>
    public float addingSpeed = 2;

    public Animator? anim;
    public RandomPlaySound? spendSound;

    private int shown;
    private Routine gentlyAdderCoroutine;

    public void CoinsChange(int wholeVal, int addedVal)
    {
        SettingsController.VibrationImpact(VibrationKind.LightImpact);
        // A count still running would go on writing its own numbers over the new one.
        gentlyAdderCoroutine.Stop();
        if (addedVal < 0)
            spendSound?.RandomPlay();
        // No change means a plain refresh, as when the counter is enabled or the wallet clears its
        // blocks.
        if (addedVal == 0)
            Show(wholeVal);
        else
            gentlyAdderCoroutine = Run(Count(wholeVal, addedVal));
    }

    public void ShowCoinsBuyPanel() => ResourcesController.AskForCoins();

    protected override void OnEnable()
    {
        WhileEnabled(ResourcesController.CoinsAdded, CoinsChange);
        CoinsChange(ResourcesController.Get.GetResoruceToShow(ResourceType.COIN), 0);
    }

    private void Show(int amount) => (shown, textCoinsQuantity.Text) = (amount, $"{amount}");

    private IEnumerable<Wait> Count(int wholeVal, int addedVal)
    {
        var isGain = addedVal >= SmallestGain;
        if (isGain && anim != null)
            yield return Wait.RealSeconds(GainDelay);
        anim?.SetTrigger(isGain ? "Add" : "Sub");
        // Read after the delay, so the count starts from what is on screen. At the default speed
        // of 2 it lasts half a second.
        var from = shown;
        yield return Wait.For(Tween(1 / addingSpeed, t => Show((int)double.Lerp(from, wholeVal, t)), realTime: true));
    }
}
