using Tovrin.Engine.Particles;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Gases;
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Liquids.Products;
using Tovrin.Game.Liquids.Sounds;
using static Tovrin.Game.Tests.Liquids.Laboratory;

namespace Tovrin.Game.Tests.Liquids;

public sealed class ReactionTests
{
    [Theory]
    [InlineData("Water", "Lava", false)]
    [InlineData("Acid", "Lava", false)]
    [InlineData("Acid", "Water", false)]
    [InlineData("Lava", "Oil", false)]
    [InlineData("Water", "Oil", true)]
    [InlineData("Acid", "Oil", true)]
    public void EachPairReactsEitherWayUpOnEverySeed(string first, string second, bool secondSurvives)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var lab = new Laboratory(seed);
            var (upper, lower) = seed % 2 == 0 ? lab.Stack(first, second) : lab.Stack(second, first);
            var (one, other) = seed % 2 == 0 ? (upper, lower) : (lower, upper);
            lab.Pour();
            Assert.True(
                lab.Game.ComesTrue(() => one.Slots.LiveCount == 0 && other.Slots.LiveCount == (secondSurvives ? 120 : 0), 15),
                $"seed {seed} leaves {one.Slots.LiveCount} and {other.Slots.LiveCount}");
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        static Vector2[] Run(int seed)
        {
            using var lab = new Laboratory(seed);
            var (water, lava) = lab.Stack("Water", "Lava");
            lab.Pour();
            lab.Game.Wait(3);
            Vector2[] particles = [.. new[] { water, lava }.SelectMany(emitter =>
                Enumerable.Range(0, emitter.Slots.Count).Select(emitter.Slots.Position))];
            return [.. particles, .. World.FindAll<Rock>().Select(rock => rock.Entity.Position)];
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void WaterAndLavaWaitApartAndThenLeaveRocksAndSteamInSilence()
    {
        using var lab = new Laboratory();
        var (water, lava) = lab.Stack("Water", "Lava");
        var loops = World.Find<LiquidAudioManager>()!.Entity.Components.OfType<Speaker>().ToList();
        lab.Game.Wait(60);
        Assert.Equal((120, 120, 0), (water.Slots.LiveCount, lava.Slots.LiveCount, Count<Rock>()));
        Assert.Equal([0.2f, 0.2f], loops.Select(loop => loop.Volume));

        lab.Pour();
        lab.Game.Wait(5);
        Assert.Equal((15, 30), (Count<Rock>(), Count<Vapor>()));
        Assert.All(World.FindAll<Rock>(), rock => Assert.InRange(Vector2.Distance(rock.Entity.Position, Vat), 0, 2.5f));
        Assert.Equal([0, 0], loops.Select(loop => loop.Volume));
    }

    [Theory]
    [InlineData(new[] { 0, 3, 6, 9, 12 }, false)]
    [InlineData(new[] { 1 }, false)]
    [InlineData(new[] { 1, 4 }, true)]
    public void ThePairsThatMixMustBeTwoAndInSlotsThatTheScansVisit(int[] slots, bool reacts)
    {
        using var lab = new Laboratory();
        var (water, lava) = lab.Stack("Water", "Lava");
        Wall([new(30, 3), new(30, 0), new(33, 0), new(33, 3)]);
        foreach (var slot in slots)
        {
            foreach (var liquid in new[] { water, lava })
            {
                liquid.Slots.Place(slot, new(31.5f, 0.3f));
                liquid.Slots.SetTag(slot, 5);
            }
        }

        lab.Game.Wait(3);
        Assert.Equal(reacts, Count<Vapor>() > 0);
        Assert.Equal(reacts ? 0 : 120 - slots.Count(slot => slot % 3 != 0), lava.Slots.LiveCount);
    }

    [Fact]
    public void FlamesStayWhereTheyWereLitWhileTheOilFlowsOn()
    {
        using var lab = new Laboratory();
        Place("Lava", AboveTheVat);
        Place("Oil", Vat);
        var oil = lab.Start()[1];
        lab.Pour();
        lab.Game.WaitUntil(() => Count<Oil>() == 30);
        var lit = World.FindAll<Oil>().Select(flame => flame.Entity.Position).ToList();

        oil.PlaceAll(Vat + new Vector2(1.5f, 1));
        lab.Game.Wait(1);
        Assert.Equal(lit, World.FindAll<Oil>().Select(flame => flame.Entity.Position));
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(0, 0)]
    [InlineData(200, 120)]
    public void LavaSpreadsFlamesOverOilWhichBurnsWholeBeforeItDrains(int maxFireCount, int flames)
    {
        using var lab = new Laboratory();
        Place("Lava", AboveTheVat);
        Liquid<EmitFromTemplateOil>("Oil", Vat).maxFireCount = maxFireCount;
        var oil = lab.Start()[1];
        var isLit = false;
        FluidInteraction.oilFire.Add(() => isLit = true);
        lab.Pour();

        lab.Game.WaitUntil(() => isLit);
        lab.Game.Wait(4.9f);
        Assert.Equal((flames, 120), (Count<Oil>(), oil.Slots.LiveCount));
        lab.Game.WaitUntil(() => oil.Slots.LiveCount == 0, 7);
    }

    [Fact]
    public void ABrazierLightsOil()
    {
        using var lab = new Laboratory();
        Place("Oil", Vat);
        Place("Brazier", Vat with { Y = 0 });
        lab.Start();
        lab.Game.WaitUntil(() => Count<Oil>() == 30, 2);
    }

    [Fact]
    public void AcidInWaterLeavesACloudThatBoomsThreeTimesOnATorch()
    {
        using var lab = new Laboratory();
        var (acid, _) = lab.Stack("Acid", "Water");
        lab.Pour();
        lab.Game.WaitUntil(() => acid.Speed == 0);
        lab.Game.Wait(0.45f);
        Assert.Equal(0, Count<GreenGaz>());
        lab.Game.Wait(3);
        var cloud = World.Find<GreenGaz>()!;

        Place("FireTorch", cloud.Entity.Position + Vector2.UnitY);
        lab.Game.Wait(1);
        Assert.Equal(3, World.Find("Explode")!.Children.Count(boom => boom.IsActive));
        Assert.False(cloud.Get<ParticleEffect>()!.IsPlaying);
    }

    [Fact]
    public void ALikeLiquidDrainsWithTheOneThatItTouchesAndEachTellsTheLevelOnce()
    {
        using var lab = new Laboratory();
        var told = 0;
        Place("Water", AboveTheVat);
        Liquid<EmitFromTemplateLava>("Lava", Vat).onInteract.Add(() => told++);
        Place("Lava", Vat);
        var emitters = lab.Start();
        lab.Pour();
        lab.Game.Wait(6);
        Assert.Equal([0, 0, 0], emitters.Select(emitter => emitter.Slots.LiveCount));
        Assert.Equal(1, told);
    }

    [Fact]
    public void AFlaskLiquidWaitsUntilItIsSwitchedOnAndSkipsRocksThatWereBroken()
    {
        using var lab = new Laboratory();
        Liquid<EmitFromTemplateLava>("Lava", new(-100)).isFlask = true;
        Place("Water", Vat);
        var lava = lab.Start()[0];
        Assert.Equal((lava, 0), (FluidInteraction.LavaFlask.Single(), lava.Slots.LiveCount));

        World.FindAll<Rock>(includeInactive: true)[3].DestrotRock();
        Mixer.ChangeEmitterOn(lava);
        lava.PlaceAll(new(20, 1.6f));
        lab.Game.Wait(5);
        Assert.Equal(14, Count<Rock>());
    }

    [Fact]
    public void RocksAndLiquidsGoWithTheirLevel()
    {
        using var game = HeadlessGame.StartInLevel("Rockfall");
        Assert.Equal(10, Count<Rock>());
        game.EnterLevel("SteamBath");
        SceneLoader.Get.ReloadScene();
        game.WaitForCurtain();
        Assert.Equal((0, 2), (Count<Rock>(), Count<EmittersInteraction>()));
        game.EnterLevel("FirstGold");
        Assert.Null(FluidInteraction.instance);
    }
}
