namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a rat for the saver; it opens the plain panel.</summary>
public sealed class EnemyRatSettings : OtherSettings;
