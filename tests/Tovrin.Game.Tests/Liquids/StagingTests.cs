/*
 * Checks what stands around the liquids: walls rebuilt as boxes, reactions wired by hand to
 * triggers, and the sounds of pools and flasks. Pieces that the laboratory must know are placed
 * before lab.Start, which returns the liquids that the checks read. The sound test without liquids
 * skips Start and loads the mixing controller itself.
 */
using Tovrin.Engine.Fluids;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Drops.Collisions;
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Liquids.Sounds;
using Tovrin.Game.Liquids.Staging;

namespace Tovrin.Game.Tests.Liquids;

public sealed class StagingTests : IDisposable
{
    private readonly Laboratory lab = new();

    public void Dispose() => lab.Dispose();

    [Fact]
    public void AnEdgeRebuiltFromBoxesHoldsWaterEvenWhenMirrored()
    {
        // The X scale of -1 puts the local corners -3, 0 and 1 at world x 33, 30 and 29. Water
        // starts at x 30.3, where the slope is 0.4 high, so it begins 0.6 above the wall.
        var bowl = Laboratory.Wall([new(-3, 4), new(0, 0), new(1, 4)]);
        (bowl.Position, bowl.Scale) = (new(30, 0), new(-1, 1));
        bowl.Add<EdgeToBoxManager>();
        Laboratory.Place("Water", new(30.3f, 1));
        var water = lab.Start()[0];
        lab.Game.Wait(3);
        // With the edge collider off, the water can only be held by the boxes.
        Assert.False(bowl.Get<EdgeCollider>()!.Enabled);
        Assert.All(water.Positions(), place => Assert.InRange(place.Y, 0, 4));
    }

    [Theory]
    [InlineData("Lava", false)]
    [InlineData("Acid", true)]
    public void AHandMadeReactionAnswersToWhatReachesItsTrigger(string kind, bool triggerStays)
    {
        Laboratory.Place(kind, Laboratory.AboveTheVat);
        var (liquid, solver) = (lab.Start()[0], FluidInteraction.solverInstance!);
        // One of the two is null in either case, so the reaction is wired to a single liquid.
        var (lava, acid) = kind == "Lava" ? (liquid, null) : ((FluidEmitter?)null, liquid);
        var trigger = new Entity("Trigger") { Position = Laboratory.Vat }
            .Add(new BoxCollider { Size = new(4, 2), IsTrigger = true });
        var bather = new Entity("Bather") { Position = Laboratory.Vat }.Add(new CapsuleCollider { IsTrigger = true });
        solver.Entity.Add(new WaterWithLava { Solver = solver, Lava = lava, Acid = acid, WaterTriggers = [trigger] });
        solver.Entity.Add(new CollisionFluid { targetCollider = bather, Lava = lava });
        Core.CurrentState = CoreState.Play;
        lab.Pour();
        lab.Game.Wait(6);
        Assert.Equal((triggerStays, triggerStays), (trigger.Entity.IsActive, liquid.Entity.IsActive));
        Assert.Equal(0, liquid.Slots.LiveCount);
    }

    [Fact]
    public void TheLiquidSoundsWithoutLiquidsPlayNothing()
    {
        var sounds = Resources.Load<Template>("AssetResources/MixingController").Instantiate()
            .GetInChildren<LiquidAudioManager>()!;
        lab.Game.Wait(0.5f);
        Assert.Empty(lab.Game.Errors);
        var speakers = sounds.Entity.AllInChildren<Speaker>();
        // An empty list would let the next check pass without testing anything.
        Assert.NotEmpty(speakers);
        Assert.DoesNotContain(speakers, speaker => speaker.IsPlaying);
    }

    [Fact]
    public void AFlasksLiquidIsSilentUntilItIsLetOut()
    {
        // The flag is set before Start, so the liquid is already a flask's when the sounds are set
        // up.
        Laboratory.Liquid<EmitFromTemplate>("Lava", Laboratory.Vat).isFlask = true;
        var lava = lab.Start()[0];
        var loop = World.Find<LiquidAudioManager>()!.Entity.AllInChildren<Speaker>().Single(speaker => speaker.PlayOnEnable);
        Assert.Equal(0, loop.Volume);
        Laboratory.Mixer.ChangeEmitterOn(lava);
        Assert.True(loop.Volume > 0);
    }
}
