using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.Liquids.Snapshots;

/// <summary>Keeps a spare of a rope, to hang in place of the one that was cut.</summary>
public sealed class HintRope : Component
{
    public required Chain chain;

    private (Vector2 Position, float Rotation) start, endStart;
    private Entity? A, B;

    public void IniRope()
    {
        B = chain.B;
        start = (chain.Entity.Position, chain.Entity.Rotation);
        endStart = (B?.Position ?? default, B?.Rotation ?? 0);
        A = Spare();
    }

    public void LoadState()
    {
        if (A == null)
            return;

        // The load goes back first, because a chain lays itself out to wherever it finds its ends.
        if (Alive(B))
        {
            (B.Position, B.Rotation) = endStart;
            B.Get<Body>()?.Velocity = Vector2.Zero;
        }
        A.SetActive(true);
        A = Spare();
    }

    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.X))
            LoadState();
    }

    private Entity Spare() => chain.Entity.Copy(chain.Entity.Parent, start.Position, copy =>
    {
        copy.Rotation = start.Rotation;
        copy.SetActive(false);
    });
}
