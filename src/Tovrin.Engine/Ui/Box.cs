namespace Tovrin.Engine.Ui;

/// <summary>A rectangle of the interface. Its pivot is its entity's position, kept at an offset from its anchor.</summary>
public class Box : Component
{
    private Vector2? size;

    // How much of the entity's local position is owed to the anchor. Only changes of it move the entity,
    // so code and animators are free to move the entity too.
    private Vector2 anchorPoint;

    public Anchor Anchor { get; set; } = Anchor.Center;

    /// <summary>The point that it turns and grows about, from (0, 0) at its lower left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Its size or, along an axis where it stretches, what it adds to the size of its anchor.</summary>
    public Vector2 Size
    {
        get
        {
            var given = size ?? (Anchor.Min == Anchor.Max ? ContentSize : default);
            if (Fit == Axes.None)
                return given;
            var content = ContentSize;
            return new((Fit & Axes.X) != 0 ? content.X : given.X, (Fit & Axes.Y) != 0 ? content.Y : given.Y);
        }
        set => size = value;
    }

    /// <summary>The axes along which it takes the size of its text, picture or stack.</summary>
    public Axes Fit { get; set; }

    /// <summary>Whether it stops the pointer even though nothing on it listens.</summary>
    public bool BlocksPointer { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The offset of its pivot from its anchor.</summary>
    public Vector2 Position
    {
        get => Entity.LocalPosition - anchorPoint;
        set => Entity.LocalPosition = value + anchorPoint;
    }

    /// <summary>Its rectangle in its entity's own space.</summary>
    public Rect Rect
    {
        get
        {
            var extent = Anchor.Min == Anchor.Max ? Size : Size + (Anchor.Max - Anchor.Min) * ParentRect.Size;
            return new(-Pivot * extent, extent);
        }
    }

    /// <summary>Its rectangle in the units of the pointer.</summary>
    public Rect ScreenRect => Rect.Transformed(Entity.Matrix * Canvas.ToScreen);

    /// <summary>The size that it was given, which is zero along an axis that fits its content.</summary>
    protected Vector2 GivenSize => Anchor.Min != Anchor.Max && Fit == Axes.None
        ? Rect.Size
        : (size ?? default) * new Vector2((Fit & Axes.X) != 0 ? 0 : 1, (Fit & Axes.Y) != 0 ? 0 : 1);

    /// <summary>The room that its content asks for.</summary>
    protected virtual Vector2 ContentSize => Get<Stack>()?.Measure() ?? default;

    private Rect ParentRect => Entity.Parent?.GetInParents<Box>()?.Rect ?? Rect.Around(default, Screen.Size);

    /// <summary>Lays out this box and all below it now, instead of before the next drawing.</summary>
    public void Rebuild() => LayOut(Entity);

    /// <summary>Whether a point of the canvas lies inside it.</summary>
    public bool Contains(Vector2 point) => Entity.Matrix.GetDeterminant() != 0 && Rect.Contains(Entity.ToLocal(point));

    internal override void OnAttach() => FollowAnchor();

    private static void LayOut(Entity entity)
    {
        entity.Get<Box>()?.FollowAnchor();
        for (var i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].ActiveSelf)
                LayOut(entity.Children[i]);
        }
        if (entity.Get<Stack>() is { Enabled: true } stack)
            stack.Arrange();
    }

    private void FollowAnchor()
    {
        var parent = ParentRect;
        var point = parent.Min + parent.Size * (Anchor.Min + (Anchor.Max - Anchor.Min) * Pivot);
        Entity.LocalPosition += point - anchorPoint;
        anchorPoint = point;
    }
}
