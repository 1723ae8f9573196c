using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Snapshots;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Tests.Liquids;

public sealed class SnapshotTests : IDisposable
{
    private readonly Laboratory lab = new();

    public void Dispose() => lab.Dispose();

    [Fact]
    public void DissolvedLavaComesBackWhereItLay()
    {
        var (_, lava) = lab.Stack("Water", "Lava");
        var (snapshots, before) = (World.Find<HintEmitters>()!, lava.Positions());
        snapshots.CaptureStep();
        lab.Pour();
        lab.Game.Wait(5);

        snapshots.FreezeEmitters(isEnabled: false);
        snapshots.ChangeEmittersOn();
        Finish(snapshots.LoadPosEmitters(Laboratory.Mixer.Lava));
        Assert.Equal(before, lava.Positions());
        Assert.Equal(1000, lava.Slots.Life(119));
    }

    [Fact]
    public void CoinsReturnToWhereTheLastStepFoundThem()
    {
        lab.Stack("Water", "Lava");
        var coin = World.Find<Coin>()!.Entity;
        var before = coin.Position;
        InteractableObject.ImSavePosEmitters.Raise();
        Finish(World.Find<HintCoins>()!.ChangeTypeBodyCoins(BodyType.Kinematic));
        coin.Position += Vector2.One;
        Finish(World.Find<HintCoins>()!.LoadPosCoins());
        Assert.InRange(Vector2.Distance(before, coin.Position), 0, 0.001f);
    }

    private void Finish(IEnumerable<Wait> steps)
    {
        var routine = Laboratory.Mixer.Run(steps);
        Assert.True(lab.Game.WaitUntil(() => !routine.IsRunning));
    }
}
