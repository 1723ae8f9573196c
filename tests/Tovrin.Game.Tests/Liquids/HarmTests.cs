using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Liquids.Drops;
using Tovrin.Game.Liquids.Products;
using Tovrin.Game.Mechanisms.Pins;
using static Tovrin.Game.Tests.Liquids.Laboratory;

namespace Tovrin.Game.Tests.Liquids;

public sealed class HarmTests : IDisposable
{
    private readonly Laboratory lab = new();

    private static Hero Knight => World.Find<Hero>()!;

    private static Health Health => Knight.Get<Health>()!;

    public void Dispose() => lab.Dispose();

    [Theory]
    [InlineData("Lava", 0.9f, 1.2f)]
    [InlineData("Acid", 1.9f, 2.2f)]
    [InlineData("Gas", 1.9f, 2.3f)]
    [InlineData("PoisonCloud", 1.9f, 2.3f)]
    [InlineData("Water", 5, 5.3f)]
    public void EachKillsTheKnightInItsOwnTime(string piece, float least, float most)
    {
        Cage();
        Place(piece, Knight.Entity.Position + Vector2.UnitY);
        var start = Time.Now;
        lab.Start();
        lab.Game.WaitUntil(() => Knight.IsDead);
        Assert.InRange(Time.Now - start, least, most);
    }

    [Fact]
    public void HisBreathNeverComesBackSoALaterWettingDrownsHimAtOnce()
    {
        Cage();
        Wall([new(33.1f, 2.6f), new(33.1f, 0), new(34.9f, 0), new(34.9f, 2.6f)]);
        Place("Water", Knight.Entity.Position + Vector2.UnitY);
        lab.Start();
        lab.Game.Wait(3);
        Knight.Entity.Position = new(34, 0.125f);
        lab.Game.Wait(3);
        Assert.False(Knight.IsDead);

        Knight.Entity.Position = new(30, 0.125f);
        lab.Game.WaitUntil(() => Knight.IsDead, 0.5f);
    }

    [Fact]
    public void TheKnightWhoComesInAfterTheLiquidsDrownsInTheCistern()
    {
        lab.Game.EnterLevel("HighWater");
        lab.Game.WaitUntil(() => Hero.instance != null && GameplayController.Get!.IsInputAllowed());
        var (from, to, seconds) = World.FindAll<EnvironmentDoor>().Single(pin => pin.iD == 1).Gesture;
        lab.Game.Drag(Camera.Main!.WorldToScreen(from), Camera.Main.WorldToScreen(to), seconds);

        lab.Game.WaitUntil(() => Knight.IsDead, 12);
        Assert.Equal(100, Health.health);
    }

    [Fact]
    public void OilAndShallowWaterDoNoHarm()
    {
        Place("Water", Knight.Entity.Position + Vector2.UnitY);
        Place("Oil", Knight.Entity.Position + Vector2.UnitY);
        lab.Start();
        lab.Game.Wait(8);
        Assert.Equal((false, 100), (Knight.IsDead, Health.health));
    }

    [Fact]
    public void LavaReportsEachCoinThatItMeltsOnce()
    {
        var melted = 0;
        EventsController.OnCondition.Add(condition => melted += condition == WinLooseCondition.Condition.GOLD_MELTED ? 1 : 0);
        Place("Lava", Vat);
        for (var coin = 0; coin < 3; coin++)
            Place("Coin", Vat + new Vector2(coin - 1, 1));
        lab.Start();
        lab.Game.Wait(3);
        Assert.Equal(3, melted);
    }

    [Fact]
    public void LavaDropsBurnTheKnightAndMeltTheGoldThatTheyTouch()
    {
        var melted = 0;
        EventsController.OnCondition.Add(condition => melted += condition == WinLooseCondition.Condition.GOLD_MELTED ? 1 : 0);
        Entity Pool(Vector2 at, float width) =>
            Resources.Load<Template>("Pieces/Drops/Lava").Instantiate(null, at, made => made.Get<DropBody>()!.width = width);
        Pool(Vat, 3.6f);
        for (var coin = 0; coin < 3; coin++)
            Place("Coin", Vat + new Vector2(coin - 1, 1.5f));
        Cage();
        Pool(Knight.Entity.Position + 2 * Vector2.UnitY, 1.6f);
        lab.Game.WaitUntil(() => Knight.IsDead, 4);
        Assert.Equal(3, melted);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(2, true)]
    public void ARockHurtsOnlyAfterAFall(float height, bool hurts)
    {
        Cage();
        var place = Knight.Entity.Position + new Vector2(0, 1.95f + height);
        World.FindAll<EdgeCollider>()[^1].Entity.Destroy();
        Resources.Load<Template>("Liquids/Rocks/Basalt1").Instantiate<Rock>().Convertation(place);
        lab.Game.Wait(0.8f);
        Assert.Equal(hurts, Health.health < 100);
    }

    [Fact]
    public void TheKnightBreaksARockThatBlocksHim()
    {
        lab.Game.EnterLevel("LongWayDown");
        for (var row = 0; row < 5; row++)
            Resources.Load<Template>("Liquids/Rocks/Basalt1").Instantiate(at: new(-1.6f, 2.5f + 0.35f * row));
        lab.Game.WaitUntil(() => Count<Rock>() == 4);
        Assert.NotNull(World.Find("Break"));
    }

    private void Cage()
    {
        lab.Game.Wait(1);
        Knight.Entity.Position = new Vector2(30, 0.125f);
        Wall([new(29.1f, 2.6f), new(29.1f, 0), new(30.9f, 0), new(30.9f, 2.6f)]);
        Wall([new(29.1f, 2.6f), new(30.9f, 2.6f)]);
        lab.Game.Wait(0.2f);
    }
}
