/*
 * Keeps the holes of the level in a shared list, from which SliceGameController picks one at
 * random to call SpawnRat. The rat starts at this hole's hideout and is sent to the hideout of the
 * pair, so both holes must be linked in the scene.
 */
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Combat.Rats;

/// <summary>A hole in the dungeon floor: rats come out of it and run to its pair.</summary>
public sealed class RatsHole : Component
{
    public static readonly List<RatsHole> all = [];

    public required Sprite m_renderer;
    public List<Picture> holes = [];
    public required RatsHole pair;
    public required Entity ratHideout;
    public List<string> ratsNames = ["Pip", "Squeak", "Nibbles", "Whisker", "Crumb", "Scamp", "Tuft", "Dusty", "Bramble"];

    public void SpawnRat()
    {
        // A controller must exist by now, as it chooses the kind of rat.
        var template = SliceGameController.Get!.GetRandomRat();
        var rat = template.Instantiate<SlisableRat>(LevelLoader.GarbageParent, ratHideout.Position);
        rat.SetTargetPosition(pair.ratHideout, Entity);
        rat.Entity.Layer = (int)LayerController.Layer.MinigameRat;
        // The layer is set on the direct children too, not on anything nested deeper.
        foreach (var child in rat.Entity.Children)
            child.Layer = (int)LayerController.Layer.MinigameRat;
        rat.Entity.Name = "rat_" + Chance.Pick(ratsNames);
    }

    protected override void OnCreate()
    {
        // Without pictures the sprite keeps the one it has.
        if (holes.Count > 0)
            m_renderer.Picture = Chance.Pick(holes);
        all.Add(this);
    }

    protected override void OnDestroy() => all.Remove(this);
}
