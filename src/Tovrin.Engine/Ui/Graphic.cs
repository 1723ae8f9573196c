namespace Tovrin.Engine.Ui;

/// <summary>A box that draws something.</summary>
public abstract class Graphic : Box
{
    private KeptEntry? shown;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Draws in the entity's own space.</summary>
    /// <param name="tint">The fading and shading that come from above; its own <see cref="Color"/> is not yet in it.</param>
    protected abstract void Draw(Painter painter, Color tint);

    internal void Paint(Painter painter, Color tint) => Draw(painter, tint);

    /// <summary>Whether it shows as it did when last asked, which is then told this time's look.</summary>
    internal bool ShowsAsBefore(in KeptEntry entry)
    {
        var same = shown == entry;
        shown = entry;
        return same;
    }

    /// <summary>
    /// Tells all that its drawing shows besides its place, rectangle and colours; false for one that changes without
    /// saying so, such as a moving figure, which is then drawn anew every frame.
    /// </summary>
    internal virtual bool Keeps(out KeptLook look)
    {
        look = default;
        return false;
    }
}
