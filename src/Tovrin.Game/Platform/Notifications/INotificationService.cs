namespace Tovrin.Game.Platform.Notifications;

/// <summary>The operating system's local notifications.</summary>
public interface INotificationService
{
    /// <summary>The data of the notification that opened the game, if one did.</summary>
    string? OpeningData { get; }

    void RegisterChannel(string id, string name, string description, int importance);

    /// <param name="fireTime">In local time.</param>
    void Schedule(string channel, string title, string text, string icon, DateTime fireTime, string data);

    void CancelAll();
}
