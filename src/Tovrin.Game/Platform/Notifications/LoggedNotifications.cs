/*
 * Passes each notification call to the services log with its arguments as named fields. Nothing is
 * stored between calls.
 */
namespace Tovrin.Game.Platform.Notifications;

/// <summary>The desktop's side of notifications: it records them in the services log and delivers none.</summary>
public sealed class LoggedNotifications : LocalService, INotificationService
{
    private const string Service = "notifications";

    public string? OpeningData => null;

    public void RegisterChannel(string id, string name, string description, int importance) =>
        ServicesLog.Write(Service, "channel",
            ("id", id), ("name", name), ("description", description), ("importance", importance));

    /// <summary>
    /// The fireTime is only written down; no timer is started for it.
    /// </summary>
    public void Schedule(string channel, string title, string text, string icon, DateTime fireTime, string data) =>
        ServicesLog.Write(Service, "schedule",
            ("channel", channel), ("title", title), ("text", text), ("icon", icon), ("fireTime", fireTime), ("data", data));

    /// <summary>
    /// Adds an entry of its own and leaves the earlier schedule entries as they are.
    /// </summary>
    public void CancelAll() => ServicesLog.Write(Service, "cancelAll");
}
