using System.Text.RegularExpressions;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Tools.Roaming;

/// <summary>Checks what must hold whatever the player does.</summary>
public sealed partial class Watchdog(HeadlessGame game)
{
    private const float CountingSeconds = 3;

    // The app-open ad gives up with these, by design, when the network is gone or a slow start has cancelled it.
    private static readonly string[] ErrorsByDesign = ["No internet!", "App open canceled!"];

    private Holdings last = new();

    /// <summary>A negative number, no number at all, or a parameter that was never filled in. A price tag may say -1.</summary>
    [GeneratedRegex(@"(?<!\w)-(?!1$)\d|NaN|Infinity|\{\[?\w+\]?\}")]
    private static partial Regex Nonsense { get; }

    public void Check()
    {
        if (FirstError(game, since: 0) is { } error)
            throw new FaultException($"An error was logged: {error}");
        foreach (var label in HeadlessGame.VisibleLabels.Where(label => Nonsense.IsMatch(label.Text) || !label.Fits))
            throw new FaultException($"{label.Entity} shows '{label.Text}'{(label.Fits ? "" : ", which does not fit")}");

        var now = new Holdings();
        foreach (var (name, count) in now.Counters.Where(counter => counter.Value < 0))
            throw new FaultException($"The player has {count} {name}");
        if (now.Player == last.Player && last.Progress.Except(now.Progress).ToList() is [_, ..] lost)
            throw new FaultException($"Progress was lost: {string.Join(", ", lost)}");
        last = now;
    }

    /// <summary>The first error logged after so many others, leaving out those that the game logs by design.</summary>
    public static string? FirstError(HeadlessGame game, int since)
    {
        lock (game.Errors)
            return game.Errors.Skip(since).FirstOrDefault(error => !ErrorsByDesign.Contains(error));
    }

    /// <summary>Checks, in a level that is open to play, that no panel or ad has left anything behind.</summary>
    public void CheckAtRest()
    {
        if (Time.Scale != 1 || !SettingsController.AdsSoundOn)
            throw new FaultException($"The game is still {(Time.Scale != 1 ? $"running at {Time.Scale:0.##} of its pace" : "silenced")}");
        ExpectShown("coins", World.Find<CoinsUpdater>()!.textCoinsQuantity,
            () => ResourcesController.Shown(ResourceType.COIN, ResourcesController.Get.GetResource(ResourceType.COIN)));
        ExpectShown("lives", World.Find<LifeUpdater>()!.currentLifeCountText, () => LifeController.LifeCount);
    }

    /// <summary>Checks that the player's absence costs him nothing.</summary>
    public void CheckAcross(Action absence)
    {
        Check();
        var before = last;
        absence();
        Check();
        if (last.Player != before.Player)
            throw new FaultException("The game has forgotten the player");
        foreach (var (name, count) in last.Counters.Where(counter => counter.Value < before.Counters[counter.Key]))
            throw new FaultException($"The player left with {before.Counters[name]} {name} and came back to {count}");
    }

    private void ExpectShown(string name, Label counter, Func<int> truth)
    {
        if (!game.ComesTrue(() => counter.Text == $"{truth()}", CountingSeconds))
            throw new FaultException($"The player has {truth()} {name}, and is shown {counter.Text}");
    }
}
