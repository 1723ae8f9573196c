using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>What the castle's lessons share: who has come home, and the coins that start each lesson.</summary>
internal static class CastleLessons
{
    public static bool IsDue(TYPE type) => TutorController.Get.GetSTATE(type) == STATE.NeedShow;

    public static bool IsRunning(TYPE type) => TutorController.Get.GetTutorInProgress(type);

    /// <summary>The resident's own coins are cleared, and every resident gets a few to collect.</summary>
    public static void GiveLessonCoins(Princess resident)
    {
        Log.Info($"Lesson clears {RewardManager.GetAndClearCoinReward(resident.princessName)} coins of {resident.princessName}");
        foreach (var income in RewardManager.rewardDatas)
            RewardManager.AddReward(income, 5, false);
    }

    public static void LockCollect(Princess? resident, bool locked)
    {
        if (resident?.uiSentencesHolder?.addCoinsBtn?.Get<Button>() is { } collect)
            collect.Interactable = !locked;
    }

    public static Box? Collect(Princess? resident) => resident?.uiSentencesHolder?.addCoinsBtn;

    public static Box? BoxOf(UI_HallPanel2.Item? item) => item?.animator?.Get<Box>();
}
