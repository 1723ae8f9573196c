using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Ui.Results;

/// <summary>The ways on from a lost level.</summary>
public sealed class UI_LosePanel : Component
{
    private const float StreakLockSeconds = 1;

    public Button? reload;
    public Button? backToCastle;
    public Entity? healthUpTablo;

    /// <summary>The heart that breaks for the life the loss cost.</summary>
    public Entity? lostLife;

    /// <summary>Starts the level again for nothing, since the loss has cost its life already.</summary>
    public void TryAgain() => LockIfLeaving(SceneLoader.Get.ReloadScene);

    public void TryAgainWithAd() => LockIfLeaving(SceneLoader.Get.ReloadSceneWithSpendLife);

    public void LoadCastle()
    {
        SetInteractable(false);
        SceneLoader.Get.LoadCastle();
    }

    protected override void OnEnable()
    {
        // A test in the editor costs no life, so none breaks and none is offered back.
        var costsLife = LifeController.AttemptCostsLife;
        healthUpTablo?.SetActive(costsLife);
        lostLife?.SetActive(costsLife);
        if (!RewardManager.Get.StreakIsAtMax)
            return;

        // The offer to keep the streak is on its way, and must not be outrun.
        SetInteractable(false);
        Run(After(StreakLockSeconds, () => SetInteractable(true), realTime: true));
    }

    protected override void OnDisable() => SetInteractable(true);

    private void LockIfLeaving(Action restart)
    {
        restart();
        if (SceneLoader.Get.IsBusy)
            SetInteractable(false);
    }

    private void SetInteractable(bool interactable)
    {
        reload?.Interactable = interactable;
        backToCastle?.Interactable = interactable;
    }
}
