using System.Globalization;

namespace Tovrin.Game.Services.Notifications;

/// <summary>A pending notification in its stored form.</summary>
internal sealed record NotificationInfo(
    string title, string text, string timeToPush, string smallIcon, string largeIcon, string customData)
{
    /// <summary>In UTC. An unreadable moment lies in the past.</summary>
    internal DateTime Due =>
        DateTime.TryParse(timeToPush, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var due) ? due : default;

    public static string Format(DateTime due) => due.ToString("O", CultureInfo.InvariantCulture);
}
