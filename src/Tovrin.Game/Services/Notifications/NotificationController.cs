using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Platform.Notifications;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.Services.Notifications;

/// <summary>Keeps the pending notifications, and leaves them with the system only while the game is in the background.</summary>
public sealed class NotificationController : CoreSingleton<NotificationController>, ICore, ISaveOwner
{
    private const string ChannelId = "Marrowby_Channel";
    private const string Icon = "big_icon";
    private const int HighImportance = 4;
    private const float AppAnalyticsDelay = 2;

    /// <summary>Raised when the start-up finds notifications switched off.</summary>
    public static readonly Signal OnEndOfInit = new();

    public required INotificationService service;
    public required NotificationReward notificationReward;

    private readonly PendingNotifications notifications = new();
    private bool isLoaded;

    /// <summary>Whether a reward window is on the screen.</summary>
    public static bool IsOpened => Get.notificationReward.IsOpened;

    public float MaxTimeForInit => GDPRController.GDPRIsAccepted ? 3 : 0;

    // The service gives no word of being ready, so once it is started it counts as initialising for good.
    private bool HasStarted => IsInInitialize;

    public void Init()
    {
        if (HasStarted)
            return;
        notifications.Load();
        isLoaded = true;
        if (!SettingsController.NotificationsOn)
        {
            OnEndOfInit.Raise();
            return;
        }
        IsInInitialize = true;
        GDPRController.AfterAcceptAction(() =>
            Run(After(AppAnalyticsDelay, AnalyticController.Get.marketing.InitAppAnalytics, realTime: true)));
        service.RegisterChannel(ChannelId, "Default Channel", "Generic notifications", HighImportance);
    }

    /// <param name="due">In UTC.</param>
    public void RegisterNotify(
        string title, string text, DateTime due, string customData, string smallIcon = "", string largeIcon = "")
    {
        if (SettingsController.NotificationsOn)
            notifications.Add(new NotificationInfo(title, text, NotificationInfo.Format(due), smallIcon, largeIcon, customData));
    }

    /// <summary>Hands one notification to the system at once.</summary>
    public void SendNotification(string title, string text, TimeSpan delay, string customData = "")
    {
        if (SettingsController.NotificationsOn && HasStarted)
            service.Schedule(ChannelId, title, text, Icon, OfflineTimeController.Now + delay, customData);
    }

    public void CancelAllNotifications()
    {
        if (HasStarted)
            service.CancelAll();
        notifications.Clear();
    }

    public string? CheckAppOpenedByNotify() => service.OpeningData;

    /// <summary>
    /// Takes a reward such as <c>GOLD,10;HINT,2</c>, which is kept in the save until the player has collected it.
    /// </summary>
    public void OnPayloadReceive(string payload)
    {
        notificationReward.AddNewPayload(payload);
        SaveLoad.Save();
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        notifications.Clear();
        notificationReward.Init(record.nRs ?? []);
    }

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.nRs = notificationReward.ToStrings();

    protected override void OnEnable()
    {
        WhileEnabled(SettingsController.NotificationsOnEvent, Init);
        WhileEnabled(SettingsController.NotofocationsOffEvent, CancelAllNotifications);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            CancelAllNotifications();
        }
        else if (isLoaded)
        {
            foreach (var pending in notifications.All)
                SendNotification(pending.title, pending.text, pending.Due - OfflineTimeController.UtcNow, pending.customData);
            notifications.Save();
        }
    }
}
