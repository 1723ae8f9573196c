namespace Tovrin.Game.Levels.Play;

/// <summary>Decides when a level is won or lost.</summary>
public sealed class WinLooseCondition : Singleton<WinLooseCondition>
{
    public enum Condition
    {
        PLAYER_DIE, GOLD_MELTED, PLAYER_GET_GOLD, ALL_LATCHES_LEFT, ENEMY_DIES,
        PRINCESS_SAVED, PRINCESS_DIED, POINT_REACHED, PLAYER_STUCK, BY_SKIP,
    }
}
