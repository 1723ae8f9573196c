using Tovrin.Game.DevTools.Editor.Files;

namespace Tovrin.Game.DevTools.Editor.Way;

/// <summary>Draws the knight's way as a free line under the pointer: gray while drawn, green once its path is made.</summary>
public sealed class DrawLine : Component
{
    private const float Width = 0.1f;
    private const int Order = SortOrder.Effects + 50;
    private static readonly Color Drawing = Color.FromRgb(0x9a9a9a);
    public static readonly Color Made = Color.FromRgb(0x4cd94c);

    /// <summary>The drawn line, there from the first time that anyone asks, shown or not.</summary>
    public Line line => field ??= Entity.Add(new Line { Width = Width, Color = Drawing, Order = Order });
    public bool isMousePressed;
    public readonly List<Vector3> pointsList = [];
    public Vector2 mousePos;

    /// <summary>Puts back a saved line, green.</summary>
    public void Restore(IEnumerable<Vector3> points)
    {
        line.Points = [.. points.Select(point => new Vector2(point.X, point.Y))];
        pointsList.Clear();
        pointsList.AddRange(points);
        SetColor(Made);
    }

    public void SetColor(Color color) => line.Color = color;

    /// <summary>Rubs the line out, as for a new level.</summary>
    public void Clear()
    {
        pointsList.Clear();
        line.Points = [];
        SetColor(Drawing);
    }

    protected override void OnCreate()
    {
        World.Find<LoadLevelEditor>()?.CreateWayLine(this);
    }

    protected override void OnFrame()
    {
        if (Pointer.WentDown)
        {
            if (OverInterface())
                return;
            isMousePressed = true;
            Clear();
        }
        else if (Pointer.WentUp)
            isMousePressed = false;

        if (!isMousePressed || OverInterface())
            return;
        mousePos = Camera.Main!.ScreenToWorld(Pointer.Position);
        var point = new Vector3(mousePos, 0);
        if (pointsList.Contains(point))
            return;
        pointsList.Add(point);
        line.Points = [.. line.Points, mousePos];
    }

    private static bool OverInterface()
    {
        if (Canvas.BoxAt(Pointer.Position) is not { } box)
            return false;
        Log.Info($"Canvas{box.Entity.Name}");
        return true;
    }
}
