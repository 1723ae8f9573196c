/*
 * Decides once, a frame after the scene object starts, whether to show the rating panel, and
 * handles the buttons of that panel. Two kinds of stored key carry the memory between runs: one
 * for the answer, and one for each level number at which the panel was shown. Both count by being
 * present, whatever their value. The ways that lead to a rating end in Rated, which stores the
 * answer and hides the panel.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Platform.Storefront;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Ui.Panels;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Services.Rating;

/// <summary>
/// Asks for a rating at a few milestones, never close to an interstitial, and never again once it has its answer.
/// </summary>
public sealed class RateGameController : Singleton<RateGameController>
{
    private const string AnsweredKey = "RateGame";
    /// <summary>
    /// Level 5, level 12, then multiples of 10 above 12: 20, 30 and so on. Level 10 is not a
    /// milestone.
    /// </summary>
    private const int FirstMilestone = 5, SecondMilestone = 12, LaterMilestones = 10;
    private const int BestBadRate = 3;

    public static readonly Signal OnAndroidShowPanel = new();

    public required UI_Panel ratePanel;
    public required IStoreReview review;

    private static int LevelNumber => LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true) + 1;
    private static string ShownKey => $"RateGameShownOn{LevelNumber}";

    private static bool IsTimeToAsk =>
        GlobalConfigs.Get.storeInfo.storeType is StoreType.APPSTORE or StoreType.GOOGLE_PLAY
        && AdController.Get is { IsWatchingInterstitial: false, InterWasShown: false }
        && LevelsController.Get.CurLevelIsGameplay && !LevelsController.Get.IsContinuedLevel()
        && IsMilestone(LevelNumber) && !Store.Has(AnsweredKey) && !Store.Has(ShownKey);

    public static bool IsMilestone(int level) =>
        level is FirstMilestone or SecondMilestone || (level > SecondMilestone && level % LaterMilestones == 0);

    public void ShowRatePanel()
    {
        ratePanel.Show();
        // Stored as soon as the panel shows, so restarting the same level does not ask again. The
        // next milestone has another key and may ask.
        Store.SetInt(ShownKey, 1);
        OnAndroidShowPanel.Raise();
    }

    public void RateGame() => AndroidGoStore();

    public void AndroidGoStore()
    {
        StorePage.Open();
        Rated();
    }

    public void AndroidSetRate(int rate)
    {
        // A rate of 4 or more leads to the store page; 3 or less does nothing here.
        if (rate > BestBadRate)
            AndroidGoStore();
    }

    /// <summary>Runs the store's own review dialog, and falls back on the store page.</summary>
    public void EAndroidRate() => review.Review(error =>
    {
        if (error == null)
        {
            Rated();
            return;
        }
        Log.Info($"RATE ERROR - {error}");
        AndroidGoStore();
    });

    public void AndroidBadRate()
    {
        // No answer is stored, so a later milestone may ask again.
        ratePanel.Hide();
        AnalyticController.Get.RatePanelClosed("BadRate");
    }

    public void PlayerCloseRatePanel(bool bCanShowAgain)
    {
        // The 0 blocks later asking just as the 1 in Rated does, since IsTimeToAsk only tests
        // whether the key exists.
        if (!bCanShowAgain)
            Store.SetInt(AnsweredKey, 0);
        AnalyticController.Get.RatePanelClosed("CloseButton");
    }

    protected override void OnStart() => Run(Ask());

    private IEnumerable<Wait> Ask()
    {
        yield return Wait.Frame;
        if (!IsTimeToAsk)
            yield break;

        // A level that opens with a dialogue has its say first.
        while (World.Find<UI_Panel_DialoguePanel>() != null)
            yield return Wait.Frame;
        ShowRatePanel();
    }

    private void Rated()
    {
        Store.SetInt(AnsweredKey, 1);
        ratePanel.Hide();
    }
}
