using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Liquids.Harm;

/// <summary>Drowns the knight. His breath runs from the first time that his head is wet, and never comes back.</summary>
internal sealed class Drowning
{
    private const float BreathSeconds = 5;

    private float timer;
    private bool isTimer;

    public void Frame() => timer += isTimer ? Time.Delta : 0;

    public void Touch(Entity target)
    {
        if (target.Get<WaterKillKnight>() == null)
            return;
        isTimer = true;
        if (timer <= BreathSeconds)
            return;
        timer = 0;
        World.Find<Hero>()?.Die();
    }
}
