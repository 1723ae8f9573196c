using Tovrin.Engine.Particles;
using Tovrin.Game.Liquids.Drops;
using Tovrin.Game.Liquids.Drops.Collisions;
using Tovrin.Game.Liquids.Products;
using Tovrin.Game.Mechanisms.Pins;

namespace Tovrin.Game.Tests.Liquids;

public sealed class DropTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstTwoBodiesToMeetTurnIntoRocks()
    {
        Entity lava = Body("Lava", 40), water = Body("Water_01", 30), bystander = Body("Water_01", 3);
        var script = new Entity("Script").Add(new CollWaterLava
        {
            Lava = lava,
            Water = water,
            MaxRocksCount = 2,
            RocksTemplates = [Resources.Load<Template>("Liquids/Rocks/Basalt1")],
        });
        script.CollideWaterWithLava(bystander.Children[0], lava.Children[0]);
        script.CollideWaterWithLava(lava.Children[0], water.Children[0]);
        script.CollideWaterWithLava(lava.Children[1], bystander.Children[0]);
        game.Wait(4);
        Assert.Equal(
            (0, 0, 2, 2), (lava.Children.Count, water.Children.Count, bystander.Children.Count, World.FindAll<Rock>().Count));
    }

    [Fact]
    public void OilBlackensTheDropThatItMeetsAndLaterTheWholeBody()
    {
        Entity oil = Body("Oil", 1), water = Body("Water_01", 3);
        int Black() => water.AllInChildren<Sprite>().Count(sprite => sprite.Color == Color.Black);
        new Entity("Script").Add(new CollOilWithWaterOrAcid { Oil = oil, Water = water })
            .CollideOilWithWater(oil.Children[0], water.Children[1]);
        game.Wait(1.4f);
        Assert.Equal(1, Black());
        game.Wait(0.3f);
        Assert.Equal(3, Black());
    }

    [Fact]
    public void LavaMeltsGoldLightsOilAndMakesRocksOfBothSortsInAcid()
    {
        Entity lava = Body("Lava", 2), gold = Body("Gold", 3), oil = Body("Oil", 2), acid = Body("Acid", 2);
        var (script, rock) = (new Entity("Script"), Resources.Load<Template>("Liquids/Rocks/Basalt1"));
        oil.Add(new AddVfxToChilds { ParticleGO = Resources.Load<Template>("Effects/Flame") });
        oil.Add<AddOilVfxScriptToChilds>();
        var flames = oil.AllInChildren<ParticleEffect>();
        flames.ForEach(flame => flame.Stop());

        script.Add(new CollOilWithLava { Oil = oil, Lava = lava }).CollideOilWithLava(oil.Children[0], lava.Children[0]);
        script.Add(new CollGoldLava { Gold = gold, Lava = lava }).CollideGoldWithLava(gold.Children[0], lava.Children[0]);
        script.Add(new CollLavaWithAcidOrWater
        {
            Lava = lava,
            Acid = acid,
            RocksTemplatesAcid = [rock],
            MaxRocksCountAcid = 1,
            RocksTemplatesWater = [rock],
            MaxRocksCountWater = 2,
        }).CollideLavaWithWaterOrAcid(lava.Children[1], acid.Children[0]);
        game.Wait(4);
        Assert.Equal((0, 0, 0, 3), (lava.Children.Count, gold.Children.Count, acid.Children.Count, World.FindAll<Rock>().Count));
        Assert.All(flames, flame => Assert.True(flame.IsPlaying));
    }

    [Fact]
    public void WaterDilutesAcidAndBubblesOnlyOnAFloor()
    {
        Entity water = Body("Water_01", 1), acid = Body("Acid", 2), floor = Body("Floor", 0), script = new("Script");
        water.Add(new AddVfxToChilds { ParticleGO = Resources.Load<Template>("Effects/Flame") });
        water.Add<AddWaterVfxScriptToChilds>();
        script.Add<WaterBubbles>();
        var (drop, meeting) = (water.Children[0], script.Add(new CollWaterWithDefault { Water = water }));
        var bubbles = drop.Get<WaterVfx>()!.particleSystem!;

        meeting.CollideOilWithLava(drop, acid.Children[0]);
        Assert.False(bubbles.IsPlaying);
        meeting.CollideOilWithLava(drop, floor);
        script.Add(new CollAcidWater { Acid = acid, Water = water }).CollideAcidWithWater(acid.Children[0], drop);
        game.Wait(2);
        Assert.Equal((true, new Spread(3, 8)), (bubbles.IsPlaying, bubbles.Life));
        Assert.All(acid.AllInChildren<Sprite>(), sprite => Assert.Equal(0.28f, sprite.Color.R, 0.01f));
    }

    // The level's water is a body of sprite drops, each of which fizzes where it runs along the stone.
    [Fact]
    public void StoneColdsWaterFizzesWhereItRunsAlongTheStone()
    {
        game.EnterLevel("StoneCold");
        var drops = World.FindAll<WaterVfx>();
        Assert.Equal(30, drops.Count);
        var pin = World.FindAll<EnvironmentDoor>().Single(pin => pin.iD == 1);
        var handle = Camera.Main!.WorldToScreen(pin.Gesture.From);
        game.Drag(handle, handle + new Vector2(0, 300));
        game.Wait(0.5f);
        Assert.Contains(drops, drop => drop.particleSystem is { IsPlaying: true, Life: var life } && life == new Spread(3, 8));
    }

    [Fact]
    public void AReactionSpreadsThroughItsBodiesOnceHoweverLongItLasts()
    {
        Entity first = Body("Water_01", 2), second = Body("Lava", 2);
        var reaction = new Entity("Script").Add<CountingReaction>();
        reaction.Meet(first.Children[0], second.Children[0]);
        game.Wait(1);
        Assert.Equal((1, true), (reaction.Spreads, reaction.Frames > 30));
    }

    [Fact]
    public void FallingWaterDropsTurnTheWholeLavaPoolToStone()
    {
        var (floor, here) = (Laboratory.Wall([new(26, 6), new(26, 0), new(34, 0), new(34, 6)]), new Vector2(30, 0.2f));
        var script = new Entity("Script", floor);
        Entity Piece(string name, Vector2 at, float width) => Resources.Load<Template>("Pieces/Drops/" + name)
            .Instantiate(floor, at, made => made.Get<DropBody>()!.width = width);
        // The far end of the pool lies beyond where the water can fall.
        Entity lava = Piece("Lava", here, 7.6f), water = Piece("Water", here + new Vector2(2.5f, 3), 1.2f);
        script.Add(new CollWaterLava
        {
            Lava = lava,
            Water = water,
            MaxRocksCount = 3,
            RocksTemplates = [Resources.Load<Template>("Liquids/Rocks/Basalt1")],
        });
        Assert.Equal(30, lava.Children.Count);
        game.Wait(6);
        Assert.Equal((0, 0, 3), (lava.Children.Count, water.Children.Count, World.FindAll<Rock>().Count));
    }

    private sealed class CountingReaction : DropReaction
    {
        public int Spreads, Frames;

        public override void Meet(Entity drop, Entity other) => Begin(drop, other);

        protected override void WhileReacting() => Frames++;

        protected override IEnumerable<Wait> ReactBodies()
        {
            Spreads++;
            yield return Wait.Seconds(0.1f);
        }
    }

    private static Entity Body(string layer, int drops)
    {
        var body = new Entity(layer) { Layer = Layers.Named(layer), Position = new(30) };
        for (var i = 0; i < drops; i++)
            new Entity("Drop", body) { Layer = body.Layer }.Add<Sprite>().Entity.Add<WaterSR>().Entity.Add<AcidSR>();
        return body;
    }
}
