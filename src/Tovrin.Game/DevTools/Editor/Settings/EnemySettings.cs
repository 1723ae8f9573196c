namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks an enemy for the saver; it opens the plain panel.</summary>
public sealed class EnemySettings : OtherSettings;
