/*
 * Draws the texture as a mesh of xSize by ySize cells whose corners are pushed about by two curves
 * and, if switched on, by noise. Draw works out every vertex again through Corner, which reads the
 * curves through Sample. OnFrame advances AddedTime, which scrolls the curves while isEnableTime
 * is set.
 */
namespace Tovrin.Game.Ui.Effects;

/// <summary>A picture on a grid that two curves bend, for flags and banners. A curve's value of 1 leaves it flat.</summary>
public sealed class UIImageCurve : Graphic
{
    public required Picture texture;
    public int xSize = 1;
    public int ySize = 1;
    public bool isEnableTime;
    public float TimeScale = 10;
    public bool isEnablePerlinNoise;
    public float ForcePerlinNoise = 1;

    /// <summary>The sideways bend by row.</summary>
    public Curve CurveY = Curve.Constant(0);

    /// <summary>The upward bend by column.</summary>
    public Curve CurveX = Curve.Constant(0);

    /// <summary>The strength of the bend, in cells.</summary>
    public float ForceCurve = 1;

    private Vertex[] triangles = [];
    private float AddedTime;

    protected override Vector2 ContentSize => texture.Size;

    protected override void OnFrame() => AddedTime = isEnableTime ? AddedTime + Time.Delta * TimeScale : 0;

    protected override void Draw(Painter painter, Color tint)
    {
        (xSize, ySize) = (Math.Max(1, xSize), Math.Max(1, ySize));
        // Six vertices per cell, for two triangles that share no vertices; the array is replaced
        // only when the grid changes size.
        if (triangles.Length != 6 * xSize * ySize)
            triangles = new Vertex[6 * xSize * ySize];

        var (rect, count) = (Rect, 0);
        for (var row = 0; row < ySize; row++)
        {
            for (var column = 0; column < xSize; column++)
            {
                foreach (var (right, up) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (1, 0), (1, 0), (0, 1), (1, 1)])
                    triangles[count++] = Corner(rect, new Vector2(column + right, row + up));
            }
        }
        painter.DrawMesh(triangles, texture, tint);
    }

    private Vertex Corner(Rect rect, Vector2 cell)
    {
        var grid = new Vector2(xSize, ySize);
        var uv = cell / grid;
        var bend = new Vector2(Sample(CurveY, uv.Y) - 1, Sample(CurveX, uv.X) - 1) * ForceCurve;
        // Time is multiplied by the column or row, so corners further along flutter faster, while
        // column 0 and row 0 stay at the constant Noise(0) = 0.5.
        if (isEnablePerlinNoise)
            bend += ForcePerlinNoise * new Vector2(Noise(Time.Now * cell.X), Noise(Time.Now * cell.Y));
        return new Vertex(rect.Min + (cell + bend) / grid * rect.Size, Color, uv);
    }

    private float Sample(Curve curve, float at)
    {
        var (start, span) = (curve.Keys[0].X, curve.Duration - curve.Keys[0].X);
        // With keys from 0 to 1, a corner at 0.75 and AddedTime 0.5 give 1.25, which wraps to
        // 0.25. A curve without a span cannot wrap and is read directly.
        return curve.Evaluate(isEnableTime && span > 0 ? start + Maths.Repeat(at + AddedTime - start, span) : at);
    }

    /// <summary>Gradient noise between 0 and 1.</summary>
    private static float Noise(float x)
    {
        var (knot, t) = ((int)MathF.Floor(x), x - MathF.Floor(x));
        // Both terms vanish at whole numbers, where the result is 0.5, so neighbouring stretches
        // join without a jump.
        return 0.5f + float.Lerp(Slope(knot) * t, Slope(knot + 1) * (t - 1), Maths.SmoothStep(t));

        static float Slope(int knot) => MathF.Sin(knot * 12.9898f + knot % 7 * 78.233f);
    }
}
