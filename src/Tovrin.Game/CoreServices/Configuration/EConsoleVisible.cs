namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>When the debug menu and the developer keys are there: in the game, only with <see cref="Always"/>.</summary>
public enum EConsoleVisible
{
    Always,
    EditorOnly,
    Null,
}
