namespace Tovrin.Game.CoreServices.Saving;

/// <summary>The switches that the save record keeps itself.</summary>
[Flags]
public enum MainSettingsFlags
{
    EMPTY = 0,
    TUTOR_COMPLETE = 1,
}
