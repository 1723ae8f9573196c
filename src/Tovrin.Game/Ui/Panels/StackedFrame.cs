namespace Tovrin.Game.Ui.Panels;

/// <summary>
/// Makes the frame of the top window the only one that reads: a framed window that opens over another fades the one
/// beneath out, ribbon, close button and all, and brings it back as it closes. Top means drawn last: a window that opens
/// later under one that is drawn above it is the one that waits faded.
/// </summary>
public sealed class StackedFrame : Component
{
    private const float FadeSeconds = 0.15f;

    // The open framed windows, from the one drawn lowest to the one drawn on top.
    private static readonly List<StackedFrame> open = [];

    public required CanvasGroup window;

    private Routine fade;

    /// <summary>The framed window on top, which alone reads, or null while none is open.</summary>
    public static StackedFrame? Top => open.Count > 0 ? open[^1] : null;

    private int Order => Entity.GetInParents<Canvas>()?.Order ?? 0;

    protected override void OnEnable()
    {
        // A window that closed while another covered it must not come back faded.
        fade.Stop();
        window.Alpha = 1;
        var order = Order;
        var at = open.FindLastIndex(other => other.Order <= order) + 1;
        open.Insert(at, this);
        if (at > 0)
            open[at - 1].Recede(true);
        if (at < open.Count - 1)
            Recede(true);
    }

    protected override void OnDisable()
    {
        var at = open.IndexOf(this);
        if (at < 0)
            return;
        open.RemoveAt(at);
        if (at == open.Count && at > 0)
            open[at - 1].Recede(false);
    }

    private void Recede(bool away)
    {
        var from = window.Alpha;
        fade.Stop();
        fade = Run(Tween(FadeSeconds, t => window.Alpha = float.Lerp(from, away ? 0 : 1, t), realTime: true));
    }
}
