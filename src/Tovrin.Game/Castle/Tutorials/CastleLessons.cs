using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Rewards;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>What the castle's lessons share: who has come home, and the coins that start each lesson.</summary>
internal static class CastleLessons
{
    public static bool IsDue(TYPE type) => TutorController.Get.GetSTATE(type) == STATE.NeedShow;

    public static bool IsRunning(TYPE type) => TutorController.Get.GetTutorInProgress(type);

    /// <summary>
    /// The resident's own coins are cleared, and every resident gets a few to collect. A lesson given again after the game
    /// closed on it refills the resident's coins alone, since the others were paid the first time.
    /// </summary>
    public static void GiveLessonCoins(TYPE lesson, Princess resident)
    {
        // Cleared outside the log line, whose parts are not evaluated while the log is quiet.
        var cleared = RewardManager.GetAndClearCoinReward(resident.princessName);
        Log.Info($"Lesson clears {cleared} coins of {resident.princessName}");
        foreach (var income in RewardManager.rewardDatas)
        {
            if (!TutorController.Get.IsResumed(lesson) || income.princessData.princessName == resident.princessName)
                RewardManager.AddReward(income, 5, false);
        }
    }

    public static void LockCollect(Princess? resident, bool locked)
    {
        if (resident?.uiSentencesHolder?.addCoinsBtn?.Get<Button>() is { } collect)
            collect.Interactable = !locked;
    }

    public static Box? Collect(Princess? resident) => resident?.uiSentencesHolder?.addCoinsBtn;

    public static Box? BoxOf(UI_HallPanel2.Item? item) => item?.animator?.Get<Box>();
}
