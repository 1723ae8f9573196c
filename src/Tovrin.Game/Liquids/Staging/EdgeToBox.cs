namespace Tovrin.Game.Liquids.Staging;

/// <summary>Replaces an edge collider by a box for each segment and a circle where each begins.</summary>
public sealed class EdgeToBox : Component
{
    // A box is this much smaller than its segment, and then grown by as much on every side.
    private const float Margin = 0.03f;

    public required EdgeCollider edge;

    protected override void OnCreate()
    {
        foreach (var (from, to) in edge.Points.Zip(edge.Points.Skip(1)))
        {
            var box = new Entity("Box", Entity) { Layer = Layers.Named("Floor") };
            (box.LocalPosition, box.LocalRotation) = ((from + to) / 2, (to - from).Angle());
            box.Add(new BoxCollider { Size = new Vector2(Vector2.Distance(from, to), 2 * edge.Radius) + new Vector2(Margin) });
            new Entity("Joint", Entity) { LocalPosition = from }.Add(new CircleCollider { Radius = edge.Radius });
        }
        edge.Enabled = false;
    }
}
