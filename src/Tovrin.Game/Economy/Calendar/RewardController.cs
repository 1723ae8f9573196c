/*
 * Draws one day of the calendar and pays out its gift. The calendar panel calls Set with the gift
 * and its state, and Set keeps the gift for the tap that may follow. OnRewardClicked then starts
 * Claiming, which locks the button, shows the day as collected, records the claim, grants the
 * gift, saves, and at last hides the parent panel.
 */
using Tovrin.Engine.Rendering.Typography;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Skips;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Calendar;

/// <summary>One day of the login calendar: its gift, and whether it waits, is due or was claimed.</summary>
public sealed class RewardController : Component
{
    private const float ClaimPause = 0.3f;
    private const float ShowSeconds = 1;

    public required Image icon;
    public required Label count;
    public required Label titleText;
    public required Button collectButton;
    public required Image notCollectedBackground;
    public required Entity collectedFrame;
    public Color defaultDayTextColor = Color.White;
    public Color currentDayTextColor = Color.White;

    /// <summary>The outline of the due day's title, which stands on a coloured tile rather than on parchment.</summary>
    public Color currentDayOutline = TextStyle.InkColor;
    public required Picture defaultBackgroundSprite;
    public required Picture collectedAndCurrentBackgroundSprite;
    public int dayIndex;

    private DailyReward? currentData;
    private Color defaultDayOutline;
    private UI_Panel_DailyRewardPanel? parent;

    public int DayIndex => dayIndex;

    public void Set(DailyReward data, DailyRewardState state)
    {
        currentData = data;
        collectedFrame.SetActive(state == DailyRewardState.COLLECTED);
        var isDue = state == DailyRewardState.UNCOLLECTED_CURRENT;
        (titleText.Color, titleText.Outline) =
            isDue ? (currentDayTextColor, currentDayOutline) : (defaultDayTextColor, defaultDayOutline);
        collectButton.Interactable = state == DailyRewardState.UNCOLLECTED_CURRENT;
        notCollectedBackground.Picture = state == DailyRewardState.UNCOLLECTED_FUTURE
            ? defaultBackgroundSprite : collectedAndCurrentBackgroundSprite;
        icon.Picture = data.Icon;
        count.Text = data.Type == RewardType.GOLD ? $"{data.Count}" : $"X{data.Count}";
    }

    public void OnRewardClicked()
    {
        if (currentData != null)
            Run(Claiming(currentData));
    }

    public IEnumerable<Wait> Delay(float delayInSeconds, Action callback) => After(delayInSeconds, callback, realTime: true);

    protected override void OnCreate()
    {
        parent = Entity.GetInParents<UI_Panel_DailyRewardPanel>();
        // Has to be read before Set first changes the outline, since Set and Claiming both restore
        // the title from this copy.
        defaultDayOutline = titleText.Outline;
    }

    private IEnumerable<Wait> Claiming(DailyReward data)
    {
        // Locked ahead of the pause, so that a second tap during it does not start a second claim.
        collectButton.Interactable = false;
        yield return Wait.RealSeconds(ClaimPause);
        collectedFrame.SetActive(true);
        (titleText.Color, titleText.Outline) = (defaultDayTextColor, defaultDayOutline);
        using (Store.Together())
        {
            // The index is stored as the number of days claimed, so it must count from 1 in the
            // order of the panel's list. Claiming day 3 stores 3; the panel then shows list
            // entries 0 to 2 as collected, and entry 3 is the next to fall due.
            LoginCalendar.RecordClaim(dayIndex);
            Grant(data);
            SaveLoad.Save();
        }
        yield return Wait.For(Delay(ShowSeconds, () => parent?.Hide()));
    }

    private static void Grant(DailyReward data)
    {
        switch (data.Type)
        {
            case RewardType.GOLD:
                // The count is in the coins the player sees, while the wallet takes them before
                // the multiplier: with a multiplier of 10, a count of 500 adds 50.
                ResourcesController.Get.AddResource(ResourceType.COIN, data.Count / ResourcesController.coinsMultiplier, free: true,
                    "Daily_Chest_AD");
                break;
            case RewardType.SKIPS:
                SkipController.Get.AddSkips(data.Count);
                break;
            case RewardType.HINTS:
                HintController.Get.AddHintCount(data.Count, free: true, "");
                break;
            case RewardType.LIFES:
                LifeController.Get.AddLife(data.Count, "", 0);
                break;
            // NONE and ARMOR end here: an error is logged and nothing is added, though the day is
            // already recorded as claimed.
            default:
                Log.Error($"Unknown reward type! {data.Type}");
                break;
        }
    }
}
