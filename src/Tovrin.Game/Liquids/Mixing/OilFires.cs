using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Liquids.Products;

namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Sets oil alight: flames spread over it, it burns whole for a while, and then it drains.</summary>
internal sealed class OilFires
{
    private const float SecondsBetweenFlames = 0.01f;
    private const int ParticlesPerTongue = 120;

    private readonly FluidInteraction engine;
    private readonly Dissolver dissolver;
    private readonly Dictionary<FluidEmitter, Slick> slicks = [];

    public OilFires(FluidInteraction engine, Dissolver dissolver)
    {
        (this.engine, this.dissolver) = (engine, dissolver);
        var template = engine.InitializeFiresPool ? engine.FireEmitTemplate : null;
        var pieces = ProductPool.Build<Oil>(
            "RocksPoolFire", template == null ? [] : [template], engine.Oil, oil => oil.MaxFireCount);
        foreach (var (row, emitter) in engine.Oil.Index())
        {
            slicks[emitter] = new Slick(pieces[row]);
            emitter.Entity.MakeRoomForChildren(pieces[row].Length);
        }
    }

    public bool IsLit(FluidEmitter oil) => slicks[oil].IsLit;

    /// <summary>Whether the oil burns what it touches.</summary>
    public bool IsBurning(FluidEmitter oil) => slicks[oil].IsBurning;

    /// <summary>Lights oil that touches a flame, once, even if lava has lit it before.</summary>
    public void TouchFire(FluidEmitter oil)
    {
        if (slicks[oil].HasTouchedFire)
            return;
        slicks[oil].HasTouchedFire = true;
        Ignite(oil);
    }

    public void Ignite(FluidEmitter oil)
    {
        var (slick, seconds) = (slicks[oil], oil.Get<EmittersInteraction>()!.OilTimeToLifeOff);
        slick.IsLit = true;
        engine.Run(SpreadFire(oil, slick));
        engine.Run(IsOilDamage(oil, slick, seconds));
        dissolver.Dissolve(oil, seconds, seconds / oil.Slots.Count);
        dissolver.DissolveNeighbour(oil, seconds);
    }

    public void MoveFireWithOil()
    {
        foreach (var (oil, slick) in slicks)
        {
            for (var piece = 0; slick.IsLit && piece < slick.Pieces.Length; piece++)
                slick.Pieces[piece].Entity.Position = oil.Slots.Position(oil.Slots.Count / slick.Pieces.Length * piece);
        }
    }

    private static IEnumerable<Wait> SpreadFire(FluidEmitter oil, Slick slick)
    {
        FluidInteraction.oilFire.Raise();
        var stride = Math.Max(1, oil.Slots.Count / Math.Max(1, slick.Pieces.Length));
        for (var slot = 0; slot < oil.Slots.Count; slot += stride)
        {
            yield return Wait.Seconds(SecondsBetweenFlames);
            if (slick.PiecesInUse == slick.Pieces.Length)
                break;
            var piece = slick.Pieces[slick.PiecesInUse++];
            piece.Entity.SetParent(oil.Entity, keepWorldPose: true);
            piece.Convertation(oil.Slots.Position(slot));
        }
    }

    private static IEnumerable<Wait> IsOilDamage(FluidEmitter oil, Slick slick, float seconds)
    {
        slick.IsBurning = true;

        // The fire pieces stay where they were lit; the blaze shows where the oil has flowed since.
        var blaze = oil.Entity.Find("Blaze")?.Get<ParticleEffect>();
        for (var left = seconds; left > 0; left -= Time.Step)
        {
            for (var tongues = oil.Slots.LiveCount; tongues > 0; tongues -= ParticlesPerTongue)
                blaze?.Emit(1, oil.Slots.Position(Chance.Range(0, oil.Slots.LiveCount)));
            yield return Wait.Step;
        }
        slick.IsBurning = false;
    }

    private sealed class Slick(Oil[] pieces)
    {
        public readonly Oil[] Pieces = pieces;
        public int PiecesInUse;
        public bool IsLit, IsBurning, HasTouchedFire;
    }
}
