/*
 * Puts a single level file into one folder and checks that a lookup by name finds it only when the
 * level type matches that folder.
 */
using Tovrin.Game.Levels.Catalogue;
using static Tovrin.Game.Levels.Catalogue.LevelData;

namespace Tovrin.Game.Tests.Levels;

public sealed class LevelTemplatesTests
{
    /// <summary>
    /// The first two rows share a type and differ only in the Princess parent, so the whole path
    /// counts.
    /// </summary>
    [Theory]
    [InlineData("Princess/Event_NewLevels", LevelType.STANDART, true)]
    [InlineData("Event_NewLevels", LevelType.STANDART, false)]
    [InlineData("Event_Haloween", LevelType.EVENT_HALOWEEN, true)]
    [InlineData("Princess", LevelType.EVENT_HALOWEEN, false)]
    public void ALevelIsSoughtOnlyInTheFoldersOfItsType(string folder, LevelType type, bool isFound)
    {
        using var game = HeadlessGame.Empty(($"AssetResources/Levels/{folder}/Cellar.yaml", "name: Cellar"));
        Assert.Equal(isFound, LevelTemplates.Find("Cellar", type) != null);
    }
}
