namespace Tovrin.Game.Ui.Effects;

/// <summary>A glow that hugs the filled part of a bar.</summary>
public sealed class ScaleGlow : Component
{
    // The canvas is drawn at half size in the world units that this shift was tuned for.
    private const float ShiftWhenEmpty = 0.25f;

    public required Image ScaleImage;
    public required Animator animator;
    public Vector2 Oversize;

    private Image selfImage = null!;

    public bool Active
    {
        get;
        set
        {
            field = value;
            animator.SetFlag("Glow", value);
            if (value)
                Entity.SiblingIndex = 0;
        }
    }

    protected override void OnStart() => selfImage = Get<Image>()!;

    protected override void OnFrame()
    {
        if (selfImage.Alpha <= 0)
            return;
        var (bar, fill) = (ScaleImage.Rect.Size, ScaleImage.Fill);
        Entity.Position = ScaleImage.Entity.Position - new Vector2(ShiftWhenEmpty * bar.X * (1 - fill), 0);
        selfImage.Size = new Vector2(Oversize.Y + fill * (bar.X + Oversize.X), bar.Y + Oversize.Y);
    }
}
