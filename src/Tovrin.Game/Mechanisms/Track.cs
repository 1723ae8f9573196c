namespace Tovrin.Game.Mechanisms;

/// <summary>The groove in the back wall that shows where a mechanism will travel.</summary>
public sealed class Track : Drawable
{
    private const float Width = 0.24f;
    private const float SlotWidth = 0.1f;

    public Color rim = Color.FromRgb(0x75688f);
    public Color slot = Color.FromRgb(0x1d1426);

    /// <summary>Marks each place at which it stops.</summary>
    public required Picture stud;

    private Vector2[] points = [];

    protected override Matrix3x2 Placement => Matrix3x2.Identity;

    public void Lay(IEnumerable<Vector2> worldPoints) => points = [.. worldPoints];

    protected override void Draw(Painter painter)
    {
        for (var i = 1; i < points.Length; i++)
        {
            painter.DrawLine(points[i - 1], points[i], Width, rim);
            painter.DrawLine(points[i - 1], points[i], SlotWidth, slot);
        }
        foreach (var point in points)
            painter.Draw(stud, Rect.Around(point, stud.Size / Picture.PixelsPerUnit), new Ink(Color.White, default, false));
    }
}
