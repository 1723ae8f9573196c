namespace Tovrin.Game.Levels.Play;

/// <summary>The phase machine of a level.</summary>
public sealed class GameplayController : Singleton<GameplayController>
{
    public enum EGameplayState
    {
        NotInitialized, Development, PlayerInput, WaitConstructionMotionDone, WaitCharacterMotionDone,
        HeroMovement, WaithHeroCombat, GameOver, Menu,
    }
}
