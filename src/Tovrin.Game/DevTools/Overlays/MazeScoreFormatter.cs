namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A place kept in scenes for a score line that no level has yet.</summary>
public sealed class MazeScoreFormatter : Component;
