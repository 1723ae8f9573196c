namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a frost cloud of the editor.</summary>
public sealed class FrozenGazEditor : BaseGazEditor;
