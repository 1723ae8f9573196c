/*
 * Places decorations in an arena and samples them frame by frame, since swaying and glowing show
 * only over time. Each test gathers one row of values per frame, with one value per decoration.
 * Spread within a row shows that decorations differ, and change down a column shows that one of
 * them moves.
 */
using Tovrin.Game.Levels.Decorations;
using Tovrin.Game.Tests.Levels.Creatures;

namespace Tovrin.Game.Tests.Levels;

public sealed class DecorationTests : Arena
{
    [Fact]
    public void ATreeBendsAllItsBoughsAlikeAndNoTwoTreesSwayInStep()
    {
        var trees = new[] { Place("Pieces/Decor/Tree", -3, 0), Place("Pieces/Decor/Tree", 3, 0) }
            .Select(tree => tree.Get<TreesWinded>()!.windedBones).ToList();
        // Taken before the loop runs any frame, so that each bend is measured from the pose in
        // which the tree was placed.
        var upright = trees.ConvertAll(bones => bones.ConvertAll(bone => bone.Rotation));
        List<float[]> bends = [];
        for (var frame = 0; frame < 180; frame++)
        {
            Game.Frames();
            var bend = trees.Select((bones, tree) => bones.Select((bone, i) => bone.Rotation - upright[tree][i]).ToList()).ToList();
            Assert.All(bend, boughs => Assert.InRange(boughs.Max() - boughs.Min(), 0, 0.001f));
            bends.Add([.. bend.Select(boughs => boughs[0])]);
        }

        Assert.All(bends.SelectMany(pair => pair), bend => Assert.InRange(bend, -7, 0));
        Assert.True(bends.Max(pair => pair[0]) - bends.Min(pair => pair[0]) > 1);
        Assert.True(bends.Max(pair => MathF.Abs(pair[0] - pair[1])) > 1);
    }

    [Fact]
    public void CrystalsGlowOutOfStep()
    {
        var glows = Enumerable.Range(0, 3).Select(i => Place("Pieces/Decor/Crystals", i, 0).GetInChildren<RandomGlow>()!.SR!).ToList();
        List<float[]> alphas = [];
        for (var frame = 0; frame < 120; frame++)
        {
            Game.Frames();
            alphas.Add([.. glows.Select(glow => glow.Alpha)]);
        }
        // Both checks are needed: crystals pulsing together would fail the first, and crystals
        // with different but constant alphas the second.
        Assert.True(alphas.Max(frame => frame.Max() - frame.Min()) > 0.2f);
        Assert.True(alphas.Max(frame => frame[0]) - alphas.Min(frame => frame[0]) > 0.2f);
    }
}
