using System.Globalization;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Services.Notifications;

/// <summary>
/// The rewards that notifications have promised. It shows them one window at a time and grants each as it is taken.
/// </summary>
public sealed class NotificationReward : Component
{
    private const string WindowPath = "Templates/NotificationReward";
    private const string Source = "Notification Reward";

    /// <summary>The names that a payload may use.</summary>
    public Dictionary<string, ResourceType> rewards = [];

    private readonly Queue<(string Text, ResPack[] Items)> payloads = [];
    private Routine showing;

    public bool IsOpened => showing.IsRunning;

    public void Init(IEnumerable<string?> texts)
    {
        payloads.Clear();
        foreach (var text in texts)
            AddNewPayload(text);
    }

    /// <summary>Items that make no sense are skipped, and a payload without any other is dropped.</summary>
    public void AddNewPayload(string? text)
    {
        if (text == null || Parse(text).ToArray() is not [_, ..] items)
            return;
        payloads.Enqueue((text, items));
        if (!showing.IsRunning)
            showing = Run(ShowAll());
    }

    public string[]? ToStrings() => payloads.Count == 0 ? null : [.. payloads.Select(payload => payload.Text)];

    private IEnumerable<ResPack> Parse(string text)
    {
        foreach (var item in text.Split(';'))
        {
            if (item.Split(',') is [var name, var amount] && rewards.TryGetValue(name, out var type)
                && int.TryParse(amount, CultureInfo.InvariantCulture, out var count))
            {
                yield return new ResPack(type, count);
            }
        }
    }

    private IEnumerable<Wait> ShowAll()
    {
        // The first payloads come with the save record, before the managers that would pay them are ready.
        yield return Wait.Frame;
        while (payloads.TryPeek(out var payload))
        {
            var window = Resources.Load<Template>(WindowPath).Instantiate<NR_Panel>();
            window.Entity.KeepAcrossScenes();
            window.OpenRewardWindow(payload.Items, UseReward);
            yield return Wait.Until(() => !window.Entity.IsActive);
            window.Entity.Destroy();
        }
    }

    // The payload goes first: paying saves, and a save that held both would pay twice.
    private void UseReward()
    {
        if (!payloads.TryDequeue(out var payload))
            return;
        foreach (var item in payload.Items)
            item.Collect(Source);
        SaveLoad.Save();
    }
}
