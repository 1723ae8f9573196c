using Tovrin.Engine.Particles;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Flasks;
using Tovrin.Game.Mechanisms.Swipes;
using Tovrin.Game.Tests.Levels;

namespace Tovrin.Game.Tests.Liquids;

public sealed class FlaskTests() : InLevel("TheChute")
{
    private static readonly Vector2 Target = new(2.5f, -5);

    [Fact]
    public void AFlaskIsArmedAimedAndFliesInAnArcToPourWhereItLands()
    {
        Offer();
        var water = FluidInteraction.WaterFlask.Single();
        DragToTarget();
        Assert.Null(World.Find("Water flask"));

        Game.Tap("WaterFlask");
        DragToTarget();
        var (from, bottle) = (Hero.position + new Vector2(0, 1.5f), World.Find("Water flask")!);
        var (aside, bow) = ((Target - from).Normalized().Rotated(90), 0f);
        Game.WaitUntil(() =>
        {
            bow = MathF.Max(bow, Vector2.Dot(bottle.Position - from, aside));
            return bottle.IsDestroyed;
        });

        Assert.Equal(1.56f, bow, 0.02f);
        Assert.Empty(FluidInteraction.WaterFlask);
        Assert.Equal(0, Vector2.Distance(water.Slots.Position(0), Target), 0.3f);
        Assert.Equal(SliceRect.ESliceLogic.MainGame, SliceRect.Get!.sliceLogic);
    }

    [Fact]
    public void AThrowToTheLeftBowsDown()
    {
        Offer();
        var hand = Hero.position + new Vector2(0, 1.5f);
        var to = hand with { X = -4.8f };
        Game.Tap("WaterFlask");
        Game.Drag(Camera.Main!.WorldToScreen(to + Vector2.UnitY), Camera.Main.WorldToScreen(to));
        var (bottle, lowest) = (World.Find("Water flask")!, float.MaxValue);
        Game.WaitUntil(() =>
        {
            lowest = MathF.Min(lowest, bottle.Position.Y);
            return bottle.IsDestroyed;
        });
        Assert.Equal(hand.Y - 1.56f, lowest, 0.05f);
    }

    [Fact]
    public void EachLevelHasItsOwnCloudAndASecondThrowLetsOutNothing()
    {
        Offer();
        Restart();
        Game.Wait(1);
        Offer();
        var cloud = InitFlaskEmmitter.gazDict.Keys.Single();
        for (var i = 0; i < 2; i++)
        {
            Game.Tap("GasFlask");
            DragToTarget();
            Game.Wait(1.5f);
        }

        Assert.Equal(0, Vector2.Distance(cloud.Position, Target), 0.05f);
        Assert.True(cloud.Get<ParticleEffect>()!.IsPlaying);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void NeitherABottleInFlightNorAnArmedFlaskNorItsSwipeHandlersOutliveItsLevel()
    {
        var listeners = (SliceRect.onDrag.ListenerCount, SliceRect.onPointerUp.ListenerCount);
        Offer();
        Game.Tap("WaterFlask");
        DragToTarget();
        Game.Tap("GasFlask");
        Restart();

        Assert.Null(World.Find("Water flask"));
        Assert.Equal(SliceRect.ESliceLogic.MainGame, SliceRect.Get!.sliceLogic);
        Assert.Equal(listeners, (SliceRect.onDrag.ListenerCount, SliceRect.onPointerUp.ListenerCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutLiquidsOrAKnightAThrowOnlyDisarms(bool hasLiquids)
    {
        Offer();
        if (hasLiquids)
            Hero.instance!.Entity.DestroyNow();
        else
            FluidInteraction.Remove();
        Game.Tap("WaterFlask");
        DragToTarget();
        Assert.Null(World.Find("Water flask"));
        Assert.Equal(SliceRect.ESliceLogic.MainGame, SliceRect.Get!.sliceLogic);
    }

    private void Offer()
    {
        var belt = Resources.Load<Template>("Pieces/Flasks").Instantiate(LevelLoader.GarbageParent).Find("Belt")!;
        belt.Find("WaterFlask")!.SetActive(true);
        belt.Find("GasFlask")!.SetActive(true);
        FluidInteraction.Remove();
        FluidInteraction.Init();
        Game.Wait(0.6f);
    }

    private void DragToTarget() =>
        Game.Drag(Camera.Main!.WorldToScreen(Target + Vector2.UnitY), Camera.Main.WorldToScreen(Target));
}
