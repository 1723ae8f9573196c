namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a green poison cloud of the editor.</summary>
public sealed class GreenGazEditor : BaseGazEditor;
