/*
 * Listens to the game's events and throws a FaultException when one of them comes twice in the
 * same attempt. The set of what has happened is emptied whenever a level loads, which is what
 * marks a new attempt.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Victory;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Tools.Roaming;

/// <summary>Sees to it, until the game quits, that no attempt at a level ends, pays or costs twice.</summary>
public sealed class Referee
{
    private readonly HashSet<string> happened = [];

    private Referee()
    {
        LevelLoader.OnLoadLevel.Add(happened.Clear);
        EventsController.OnGameOver.Add((_, _) => Once("ended"));
        EventsController.OnLifeSpend.Add(() => Once("cost a life"));
        EventsController.OnCondition.Add(condition =>
        {
            // Other conditions pass uncounted here.
            if (condition == WinLooseCondition.Condition.BY_SKIP)
                Once("cost a skip");
        });
        RewardTaker.OnEnabled.Add(() => Once("paid its reward"));
    }

    /// <summary>
    /// No reference is kept, since the subscribed handlers hold the referee.
    /// </summary>
    public static void Appoint() => _ = new Referee();

    private void Once(string what)
    {
        if (!happened.Add(what))
            throw new FaultException($"One attempt at a level {what} twice");
    }
}
