namespace Tovrin.Game.CoreServices;

/// <summary>The coarse state of the game, which creatures and liquids follow.</summary>
public enum CoreState
{
    Play,
    Pause,
    Restart,
    Win,
    Lose,
    NextDoor,
    DieOrk,
    DiePrincess,
    DieKnightWater,
    DieKnightGas,
    DieKnightLava,
    DieKnightRock,
    NotInitialized,
}
