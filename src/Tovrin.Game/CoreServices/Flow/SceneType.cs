namespace Tovrin.Game.CoreServices.Flow;

/// <summary>The scenes that the flow knows.</summary>
public enum SceneType
{
    NO_ONE,
    LOGO,
    CASTLE,
    THANKS_FOR_WATCHING,
    GAMEPLAY,
}
