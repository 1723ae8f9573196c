/*
 * Moves Content with the pointer along the free axes, then lets it glide and pulls it back within
 * its ends. OnDrag shifts the content at once and leaves the move in dragged; OnLateFrame turns
 * that into Velocity during the drag and spends it afterwards. The entity needs a Box of its own
 * to measure against.
 */
namespace Tovrin.Engine.Ui;

/// <summary>Lets the pointer drag a larger box behind this one; it glides on and springs back at its ends.</summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float RestingSpeed = 5;
    private const float SpringRate = 14;
    private const float SpeedSmoothing = 20;
    private const float GiveBeyondEnds = 0.35f;

    private bool dragging;
    private Vector2 dragged;

    public required Box Content { get; init; }
    public Axes Axes { get; set; } = Axes.Y;
    public Vector2 Velocity { get; set; }

    private Vector2 Freedom => new((Axes & Axes.X) != 0 ? 1 : 0, (Axes & Axes.Y) != 0 ? 1 : 0);

    /// <summary>The move that leaves no gap between the content and the edges; small content keeps top left.</summary>
    private Vector2 Overshoot
    {
        get
        {
            var (view, content) = (Get<Box>()!.ScreenRect, Content.ScreenRect);
            // With a view from 0 to 100, content from -150 to 50 gives 50, closing the gap at the
            // right; narrow content from 10 to 50 gives -10, aligning it left.
            var x = MathF.Min(MathF.Max(0, view.Right - content.Right), view.Left - content.Left);
            var y = MathF.Max(MathF.Min(0, view.Bottom - content.Bottom), view.Top - content.Top);
            return new Vector2(x, y) * Freedom;
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        var move = pointer.Delta * Freedom;
        // A move against the correction leads further past the end, so 100 becomes 35.
        if (Vector2.Dot(move, Overshoot) < 0)
            move *= GiveBeyondEnds;
        Content.Entity.Position += move;
        (dragging, dragged) = (true, move);
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    protected override void OnDisable() => (dragging, Velocity) = (false, default);

    protected override void OnLateFrame()
    {
        var seconds = Time.RealDelta;
        if (dragging && seconds > 0)
        {
            Velocity = Maths.Lerp(Velocity, dragged / seconds, SpeedSmoothing * seconds);
            // Cleared so that a pointer held still brings the speed down before it lets go.
            dragged = default;
            return;
        }

        // The exponential keeps the pull independent of the frame rate: at 1/60 s spring is about
        // 0.79, so a fifth of the overshoot goes.
        var (overshoot, spring) = (Overshoot, MathF.Exp(-SpringRate * seconds));
        Velocity *= overshoot == default ? MathF.Pow(SpeedKeptPerSecond, seconds) : spring * spring;
        if (Velocity.Length() < RestingSpeed)
            Velocity = default;
        Content.Entity.Position += Velocity * seconds + overshoot * (1 - spring);
    }
}
