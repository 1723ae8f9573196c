/*
 * Each frame, while its own image is not fully transparent, centres that image on the filled part
 * of ScaleImage and sizes it to match. Active sets only the animator's flag and the drawing order,
 * so placement follows the alpha and not the flag.
 */
namespace Tovrin.Game.Ui.Effects;

/// <summary>A glow that hugs the filled part of a bar.</summary>
public sealed class ScaleGlow : Component
{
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
                Entity.SiblingIndex = int.MaxValue;
        }
    }

    protected override void OnStart() => selfImage = Get<Image>()!;

    protected override void OnFrame()
    {
        if (selfImage.Alpha <= 0)
            return;
        var (bar, fill) = (ScaleImage.Rect.Size, ScaleImage.Fill);
        // The centre moves left by half of the empty part: a bar 200 wide at fill 0.25 gives 200 *
        // 0.75 / 2 = 75.
        Entity.Position = ScaleImage.Entity.ToWorld(ScaleImage.Rect.Center - new Vector2(bar.X * (1 - fill) / 2, 0));
        selfImage.Size = new Vector2(Oversize.Y + fill * (bar.X + Oversize.X), bar.Y + Oversize.Y);
    }
}
