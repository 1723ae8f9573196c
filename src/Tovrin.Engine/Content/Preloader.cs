using Tovrin.Engine.Animation.Animators;
using Tovrin.Engine.Animation.Skeletons;

namespace Tovrin.Engine.Content;

/// <summary>Does on another thread, while the game starts, what would otherwise hold up the frame that first needs it.</summary>
public static class Preloader
{
    public static void Start() => new Thread(Run) { Name = nameof(Preloader), IsBackground = true }.Start();

    private static void Run()
    {
        try
        {
            var skeletons = Resources.List<SkeletonData>().ToList();
            foreach (var path in Resources.List<Picture>().Except(skeletons))
                Resources.Load<Picture>(path).Preload();
            foreach (var path in Resources.List<Template>())
                _ = Resources.Load<Template>(path).Plan;
            foreach (var path in Resources.List<AnimatorGraph>())
                Resources.Load<AnimatorGraph>(path);
            RunFluidSolver();

            // The skins that are worn unless another is chosen come first.
            var cast = skeletons.ConvertAll(path => Resources.Load<SkeletonData>(path).Art);
            foreach (var art in cast)
                art.In(art.Skins[0]).Preload();
            foreach (var picture in cast.SelectMany(art => art.Skins.Select(art.In)))
                picture.Preload();
        }
        catch (Exception error) when (error is ContentException || Disk.Failed(error))
        {
            // The game meets the same fault when it needs the file, and reports it then.
        }
    }

    /// <summary>The solver is compiled for the processor at hand when it first runs.</summary>
    private static void RunFluidSolver()
    {
        var world = new FluidWorld { Obstacles = { new(0, RoundedBox.Circle(-Vector2.UnitY, 1)) } };
        var drops = world.AddSlots(20, new(Tag: 1, Viscosity: 0));
        BasinFiller.Fill(world, drops, default);
        for (var slot = 0; slot < drops.Count; slot++)
            drops.SetLife(slot, 1);
        world.Step(Time.Step);
    }
}
