namespace Tovrin.Game.Ui.Layout;

/// <summary>Makes a sideways scroll view a carousel, which glides to the nearest element and lights that element's dot.</summary>
public sealed class SnapScroll : Component, IDragHandler
{
    private const float SlowEnoughToSnap = 700;

    public required ScrollView scrollView;
    public required Box[] elements;

    /// <summary>One for each element; the last image below a dot is its light.</summary>
    public required Image[] dots;

    public required Box shopList;
    public float snapForce = 100;

    // Gathered anew each frame into the same lists, so that an open carousel costs no garbage.
    private readonly List<Box> shown = [];
    private Image?[] lights = [];
    private bool isDragNow;
    private float snapSpeed;

    public void UpdateDots()
    {
        // Their own switches count, or a carousel that has hidden itself could never come back.
        var count = elements.Count(element => element.Entity.ActiveSelf);
        for (var i = 0; i < dots.Length; i++)
            dots[i].Entity.SetActive(i < count);
        Entity.SetActive(count > 0);
        shopList.Rebuild();
    }

    public void OnDrag(PointerEvent pointer) => isDragNow = true;

    public void OnEndDrag(PointerEvent pointer) => isDragNow = false;

    protected override void OnEnable()
    {
        isDragNow = false;
        UpdateDots();
    }

    protected override void OnFrame()
    {
        shown.Clear();
        foreach (var element in elements)
        {
            if (element.Entity.IsActive)
                shown.Add(element);
        }
        if (isDragNow || scrollView.Velocity.Length() >= SlowEnoughToSnap || shown.Count == 0)
        {
            snapSpeed = 0;
            return;
        }

        scrollView.Velocity = Vector2.Zero;
        snapSpeed += snapForce * Time.Step;
        var middle = scrollView.Entity.Position;
        var nearest = NearestTo(middle);
        var gap = middle.X - nearest.Entity.Position.X;
        scrollView.Content.Entity.Position += new Vector2(Math.Clamp(gap, -snapSpeed, snapSpeed), 0);
        if (MathF.Abs(gap) <= snapSpeed)
            snapSpeed = 0;

        if (lights.Length != dots.Length)
            lights = new Image?[dots.Length];
        for (var i = 0; i < shown.Count; i++)
        {
            var light = lights[i] ??= dots[i].Entity.AllInChildren<Image>()[^1];
            light.Alpha = Maths.MoveTowards(light.Alpha, shown[i] == nearest ? 1 : 0, Time.RealDelta / Time.Step);
        }
    }

    private Box NearestTo(Vector2 middle)
    {
        var nearest = shown[0];
        foreach (var element in shown)
        {
            if (Vector2.Distance(element.Entity.Position, middle) < Vector2.Distance(nearest.Entity.Position, middle))
                nearest = element;
        }
        return nearest;
    }
}
