using Tovrin.Engine.Fluids;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Placeholders;

namespace Tovrin.Game.Tests.Liquids;

/// <summary>A real level whose liquids a test chooses, with a vat out of the knight's way.</summary>
internal sealed class Laboratory : IDisposable
{
    public static readonly Vector2 Vat = new(20, 0.5f);
    public static readonly Vector2 AboveTheVat = new(20, 3);

    private readonly Entity shelf;

    public Laboratory(int seed = 0)
    {
        Game = HeadlessGame.Start(new BootOptions { Seed = seed });
        Game.EnterLevel("HotHead");
        Game.Wait(1);
        FluidInteraction.Remove();
        Wall([new(18, 8), new(18, 0), new(22, 0), new(22, 8)]);
        shelf = Wall([new(18, 2.5f), new(22, 2.5f)]);
    }

    public HeadlessGame Game { get; }

    public static FluidInteraction Mixer => FluidInteraction.instance!;

    public static Entity Place(string piece, Vector2 at) =>
        Resources.Load<Template>("Pieces/" + piece).Instantiate(LevelLoader.GarbageParent, at);

    public static T Liquid<T>(string kind, Vector2 at) where T : EmitFromTemplate => Place(kind, at).Get<T>()!;

    public static Entity Wall(Vector2[] points) => new Entity("Wall", LevelLoader.GarbageParent) { Layer = Layers.Named("Floor") }
        .Add(new EdgeCollider { Points = points, Radius = 0.125f }).Entity;

    public static int Count<T>() where T : class => World.FindAll<T>().Count;

    /// <summary>Brings the placed liquids to life.</summary>
    public IReadOnlyList<FluidEmitter> Start()
    {
        FluidInteraction.Init();
        Game.Wait(0.2f);
        return FluidInteraction.solverInstance!.Emitters;
    }

    /// <summary>Starts with one liquid on the shelf above another.</summary>
    public (FluidEmitter Upper, FluidEmitter Lower) Stack(string upper, string lower)
    {
        Place(upper, AboveTheVat + Chance.InsideCircle * 0.2f);
        Place(lower, Vat + Chance.InsideCircle * 0.2f);
        var emitters = Start();
        return (emitters[0], emitters[1]);
    }

    public void Pour() => shelf.Destroy();

    public void Dispose() => Game.Dispose();
}
