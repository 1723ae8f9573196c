using Tovrin.Tools.Play;

namespace Tovrin.Tools.Headless;

public sealed partial class HeadlessGame
{
    /// <summary>The labels that are switched on and not faded out, whatever may lie in front of them.</summary>
    public static IEnumerable<Label> VisibleLabels =>
        World.FindAll<Label>().Where(label => label is { Enabled: true, Alpha: > 0, Text: not "" } && !IsFadedOut(label.Entity));

    public static List<string> Texts => [.. VisibleLabels.Select(label => label.Text)];

    /// <summary>Taps the middle of an active entity, given by its name or the end of its path.</summary>
    public void Tap(string path) => Tap(new ContentNode("tap", 1, path));

    internal void Tap(ContentNode path)
    {
        var target = Inspector.Locate(path);
        if (target.Get<Box>() is not { } box)
        {
            Tap((Camera.Main ?? throw path.Error("no camera sees the world")).WorldToScreen(target.Position));
            return;
        }

        var point = box.ScreenRect.Center;
        if (PointerRouter.EntityAt(point) is var hit && (hit == null || !(hit.IsWithin(target) || target.IsWithin(hit))))
            throw path.Error($"a tap on '{target}' would land on {hit?.ToString() ?? "nothing"}");
        Tap(point);
    }

    private static bool IsFadedOut(Entity? entity) =>
        entity != null && (entity.Get<CanvasGroup>() is { Alpha: <= 0 } || IsFadedOut(entity.Parent));
}
