/*
 * Checks that what the hazards leave behind is destroyed when their level restarts. The pieces are
 * spawned under the level's GarbageParent and set off, and their products are found by name before
 * the restart.
 */
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids.Fire;
using Tovrin.Game.Mechanisms.Traps;
using Tovrin.Game.Tests.Levels;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class HazardLeftoverTests() : InLevel("TheChute")
{
    [Fact]
    public void ArrowsFlamesAndBlastsGoWithTheirLevel()
    {
        string[] leftovers = ["Arrow", "DragonFirePool", "Blaze", "Blast"];
        Spawn("Pieces/Dragon");
        Spawn("Pieces/Woodpile");
        Spawn("Pieces/ArrowTrap").Get<EnvironmentArrowTrap>()!.OnTrap();
        Game.Wait(0.5f);
        Spawn("Pieces/FirePit").Get<FirePit>()!.Explode(null);
        var made = World.FindEntities(entity => leftovers.Contains(entity.Name));
        // All four names must have turned up, or the last check could pass with a kind missing.
        Assert.Empty(leftovers.Except(made.Select(entity => entity.Name)));

        Restart();

        Assert.All(made, entity => Assert.True(entity.IsDestroyed));
    }

    private static Entity Spawn(string piece) =>
        Resources.Load<Template>(piece).Instantiate(LevelLoader.GarbageParent, new(20, 20));
}
