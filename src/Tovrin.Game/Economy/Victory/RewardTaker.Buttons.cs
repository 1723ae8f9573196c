using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Ui.Effects;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Victory;

// Taking the reward, doubling it, and leaving.
public sealed partial class RewardTaker
{
    private const float SpentAlpha = 0.4f;

    public static readonly Signal OnRewardTake = new();
    public static readonly Signal GoToCastleAction = new();

    /// <summary>The coins that fly to the counter.</summary>
    public required UI_PublicClone publicClone;

    public required CanvasGroup collectButton;
    public required CanvasGroup cGX2Button;
    public required CanvasGroup castleButton;
    public required CanvasGroup next;

    /// <summary>Stands in for Next after a level that the world map started, which leads back there.</summary>
    public required CanvasGroup toMap;

    /// <summary>Stands in for Next and Castle once the campaign is won.</summary>
    public required Entity finish;

    public UI_RewardAdButton? rewardAdButton;

    private bool rewardGot;
    private bool isDoubling;

    // A tutorial that waits in the castle comes first.
    // The last word of a holiday pack is its final dialogue, which Next would cut short.
    private static bool FinalStoryIsDue => CurrentHoliday is { } holiday && holiday.IsComplete()
        && holiday.GetFinalStage().dialogue is { phrases.Length: > 0 };

    // A level of the world map leads back to the map, whatever is left of the campaign.
    private static bool FromMap => SceneLoader.Get.MapLevel != null;

    private static bool EndingIsDue => !FromMap
        && Levels.CurLevelType == LevelType.STANDART && Levels.IsLastLevel() && !TutorController.Get.TutorsNeedToShow();

    public void Collect()
    {
        if (!rewardGot)
            TakeReward();
    }

    /// <summary>Holds the screen still while the ad runs, which the button starts by itself.</summary>
    public void CollectX2()
    {
        isDoubling = true;
        SetInteractable(false);
    }

    public void GoNext()
    {
        Leave();

        // In the middle of a shuffle pack the next level comes by itself; at the end of one in a holiday pack the story
        // goes on before the next level.
        var loader = SceneLoader.Get;
        if (loader.InShuffle && loader.IsLastShuffleLevel && CurrentHoliday != null)
            Run(After(Wait.Frame, () => Holidays.StartEvent(Levels.CurLevelType)));
        else if (loader is not { InShuffle: true, IsLastShuffleLevel: false })
            Run(After(Wait.Frame, loader.LoadNextLevel));
    }

    public void GoToCastle()
    {
        Leave();
        GoToCastleAction.Raise();
        SceneLoader.Get.LoadCastle();
    }

    public void GoToEnding()
    {
        Leave();
        SceneLoader.Get.LoadEndOfTheGame();
    }

    private static void MarkSpent(CanvasGroup button) => (button.Interactable, button.Alpha) = (false, SpentAlpha);

    private void ResetButtons()
    {
        (rewardGot, isDoubling) = (false, false);
        foreach (var button in new[] { collectButton, cGX2Button, castleButton, next, toMap })
            (button.Interactable, button.Alpha) = (true, 1);
        SetInteractable(true);
        buttonsLayer.Entity.SetActive(false);
        goOutLayer.Entity.SetActive(false);
        cGX2Button.Entity.SetActive(AdsIsOn);
        rewardAdButton?.Init("Extra_Gold_X2", credited, PayDouble, EndDoubling);
    }

    private void ChooseWaysOut()
    {
        finish.SetActive(EndingIsDue);
        castleButton.Entity.SetActive(!EndingIsDue);
        next.Entity.SetActive(!FromMap && !EndingIsDue && !FinalStoryIsDue && Levels.NextLevelIsAvail(Levels.CurLevelType));
        toMap.Entity.SetActive(FromMap);
    }

    private void SetInteractable(bool interactable) => buttonsLayer.Interactable = goOutLayer.Interactable = interactable;

    private void TakeReward()
    {
        rewardGot = true;
        OnRewardTake.Raise();
        Release();
        publicClone.ClonProcess();
        count.ToZeroRevard();
        MarkSpent(collectButton);
    }

    private void PayDouble()
    {
        TakeReward();
        ResourcesController.Get.AddResource(ResourceType.COIN, credited, free: true, "Victory_AD");
        EndDoubling();
    }

    private void EndDoubling()
    {
        isDoubling = false;
        MarkSpent(cGX2Button);
        SetInteractable(true);
    }

    private void Leave()
    {
        SetInteractable(false);
        Release();
    }

    private void Release()
    {
        SettingsController.VibrationImpact(VibrationKind.MediumImpact);
        isReleased = true;
        ResourcesController.Get.RemoveFromBlock(ResourceType.COIN, Entity, Source);
    }
}
