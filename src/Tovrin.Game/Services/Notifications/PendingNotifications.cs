/*
 * Keeps the list in memory and stores it under one key as a JSON object whose array holds each
 * notification as its own JSON text. Load fills the list, and Add and Clear change memory alone
 * until Save is called. Past-due entries go on Load, Add and Save, so All can still hold one that
 * came due since.
 */
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Services.Notifications;

/// <summary>The notifications that are still to come, and their place in the store.</summary>
internal sealed class PendingNotifications
{
    private const string Key = "notifications";

    private List<NotificationInfo> pending = [];

    public IReadOnlyList<NotificationInfo> All => pending;

    public void Add(NotificationInfo notification)
    {
        DropExpired();
        pending.Add(notification);
    }

    public void Clear() => pending.Clear();

    public void Load()
    {
        // A record that does not read leaves the list as it was, and a single entry that reads as
        // null is skipped without losing the others.
        if (Json.TryRead<PackingClass>(Store.GetString(Key), Key)?.strings is { } texts)
            pending = [.. texts.Select(text => Json.TryRead<NotificationInfo>(text, Key)).OfType<NotificationInfo>()];
        DropExpired();
    }

    public void Save()
    {
        DropExpired();
        if (pending.Count == 0)
            Store.Delete(Key);
        else
            Store.SetString(Key, Json.Write(new PackingClass([.. pending.Select(Json.Write)])));
    }

    private void DropExpired() => pending.RemoveAll(notification => notification.Due < OfflineTimeController.UtcNow);

    private sealed record PackingClass(string[]? strings);
}
