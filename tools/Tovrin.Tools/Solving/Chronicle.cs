/*
 * Subscribes to the game's signals on construction and turns them into a timed log and a verdict.
 * Callers add notes of their own through the same log, poll the verdict while the game runs, and
 * put the log's text into their fault messages. Dispose ends the subscriptions; without it the
 * signals would go on calling a finished chronicle.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Tools.Solving;

/// <summary>Watches a level being played, to know its outcome and to tell what happened.</summary>
public sealed class Chronicle : IDisposable
{
    private readonly List<(float Time, string Text, int Count)> entries = [];
    private readonly List<Action> farewells = [];
    /// <summary>
    /// Note subtracts this, so entries count seconds from the chronicle's creation, not from the
    /// level's loading.
    /// </summary>
    private readonly float start = Time.Now;

    public Chronicle()
    {
        Listen(InteractableObject.ImTurnOn, mechanism => Note($"{Describe(mechanism)} starts"));
        Listen(InteractableObject.CantDoRight, mechanism => Note($"{Describe(mechanism)} is turned back"));
        Listen(WinLooseCondition.PrepareToGameOver, () => IsDecided = true);
        Listen(EventsController.OnCondition, condition => Note($"{condition} is reported"));
        // Asked only once, here, so the answer holds for the chronicle's whole life.
        if (PrincessRunController.ControlWinByRunScript())
            Listen(LevelLoader.OnLoadLevel, ChaseGoesOn);
        Listen(EventsController.OnGameOver, (condition, outcome) =>
        {
            (IsDecided, Outcome) = (true, Outcome ?? outcome);
            Note($"{(outcome == EGameEvent.Win ? "won" : "lost")} by {condition}, {Knight}");
        });
    }

    /// <summary>Whether the level is over, or a win has begun.</summary>
    public bool IsDecided { get; private set; }

    /// <summary>
    /// Null until an end is reported, even if IsDecided is already true; the first outcome stands,
    /// as later ones yield to it.
    /// </summary>
    public EGameEvent? Outcome { get; private set; }

    private static string Knight =>
        Hero.instance?.Entity.Position is { } at ? $"the knight at ({at.X:0.0}, {at.Y:0.0})" : "no knight";

    public static string Describe(InteractableObject mechanism) => $"{mechanism.Entity.Name} {mechanism.iD}";

    public void Note(string text)
    {
        // Only a repeat of the latest entry is folded, under its first time: A, A, B, A reads A
        // x2, B, A.
        if (entries is [.., var last] && last.Text == text)
            entries[^1] = last with { Count = last.Count + 1 };
        else
            entries.Add((Time.Now - start, text, 1));
    }

    public void NoteStandstill() => Note($"undecided, {Knight}, in the phase {GameplayController.Get?.gameplayState}");

    public override string ToString() => string.Concat(entries.Select(entry =>
        $"\n    {entry.Time,5:0.0} s  {entry.Text}{(entry.Count > 1 ? $" x{entry.Count}" : "")}"));

    public void Dispose() => farewells.ForEach(farewell => farewell());

    private void Listen<T>(SignalOf<T> signal, T listener) where T : Delegate
    {
        // The farewell captures this same delegate, so Dispose removes exactly what was added.
        signal.Add(listener);
        farewells.Add(() => signal.Remove(listener));
    }

    // A leg of a chase has no game over: leaving it by the door is its win.
    private void ChaseGoesOn()
    {
        (IsDecided, Outcome) = (true, Outcome ?? EGameEvent.Win);
        Note("the chase goes on in the next level");
    }
}
