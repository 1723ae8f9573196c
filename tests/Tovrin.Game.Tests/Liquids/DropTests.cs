using Tovrin.Game.Liquids.Drops;
using Tovrin.Game.Liquids.Drops.Collisions;
using Tovrin.Game.Liquids.Products;

namespace Tovrin.Game.Tests.Liquids;

public sealed class DropTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstTwoBodiesToMeetTurnIntoRocks()
    {
        Entity lava = Body("Lava", 8), water = Body("Water_01", 3), bystander = Body("Water_01", 3);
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

    private static Entity Body(string layer, int drops)
    {
        var body = new Entity(layer) { Layer = Layers.Named(layer), Position = new(30) };
        for (var i = 0; i < drops; i++)
            new Entity("Drop", body) { Layer = body.Layer }.Add<Sprite>().Entity.Add<WaterSR>();
        return body;
    }
}
