/*
 * Holds only enums, whose members take their numbers from their position: Default is 8 and
 * IronHills 9, and inserting one renumbers those after it.
 */
namespace Tovrin.Game.Levels.Catalogue;

/// <summary>The words by which levels are sorted.</summary>
public static class LevelsManager
{
    public enum EChapterName
    {
        GreenForest,
        ColdDesert,
        SweetLands,
        Wastelands,
        SundownHills,
        MistyWoods,
        ForgottenTombs,
        Castle,
        Default,
        IronHills,
    }

    public enum EComplexity
    {
        Normal,
        Medium,
        Hard,
    }
}
