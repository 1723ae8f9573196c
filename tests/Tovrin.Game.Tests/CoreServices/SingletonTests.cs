using System.Runtime.CompilerServices;
using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessEngine game = HeadlessEngine.Empty();

    public void Dispose() => game.Dispose();

    // Found once, a singleton of a scene is remembered; destroyed with its scene and never asked for again, it must not keep
    // that scene alive.
    [Fact]
    public void OneThatIsDestroyedIsForgottenAndNotHeld()
    {
        var gone = FindAndDestroy();
        game.Frames();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, "the destroyed singleton is still held");
        Assert.Null(Beacon.Get);
    }

    // Apart, so that no local of the test's own frame holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference FindAndDestroy()
    {
        var beacon = new Entity("Beacon").Add(new Beacon());
        game.Frames();
        Assert.Same(beacon, Beacon.Get);
        beacon.Entity.Destroy();
        game.Frames();
        return new WeakReference(beacon);
    }

    private sealed class Beacon : Singleton<Beacon>;
}
