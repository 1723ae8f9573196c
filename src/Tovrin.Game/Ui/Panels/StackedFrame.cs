namespace Tovrin.Game.Ui.Panels;

/// <summary>
/// Makes the frame of the top window the only one that reads: a framed window that opens over another fades the one
/// beneath out, ribbon, close button and all, and brings it back as it closes.
/// </summary>
public sealed class StackedFrame : Component
{
    private const float FadeSeconds = 0.15f;

    private static readonly List<StackedFrame> open = [];

    public required CanvasGroup window;

    private StackedFrame? beneath;
    private Routine fade;

    protected override void OnEnable()
    {
        // A window that closed while another covered it must not come back faded.
        fade.Stop();
        window.Alpha = 1;
        beneath = open.Count > 0 ? open[^1] : null;
        open.Add(this);
        beneath?.Recede(true);
    }

    protected override void OnDisable()
    {
        open.Remove(this);
        if (Alive(beneath) && open.Contains(beneath))
            beneath.Recede(false);
        beneath = null;
    }

    private void Recede(bool away)
    {
        var from = window.Alpha;
        fade.Stop();
        fade = Run(Tween(FadeSeconds, t => window.Alpha = float.Lerp(from, away ? 0 : 1, t), realTime: true));
    }
}
