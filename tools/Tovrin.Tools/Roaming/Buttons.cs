namespace Tovrin.Tools.Roaming;

/// <summary>Finds the buttons that a finger could press just now.</summary>
public static class Buttons
{
    public static List<Button> InReach => World.FindAll<Button>().FindAll(IsInReach);

    public static Vector2 Centre(this Button button) => button.Get<Box>()!.ScreenRect.Center;

    /// <param name="name">The button's own name, or that of any entity above it, a slash, and its own.</param>
    public static bool IsCalled(this Button button, string name) => name.Split('/') is [var owner, var own]
        ? button.Entity.Name == own && $"/{button.Entity.Parent}/".Contains($"/{owner}/")
        : button.Entity.Name == name;

    private static bool IsInReach(Button button) =>
        button is { IsLive: true, Answers: true } && button.Get<Box>() != null
        && Vector2.Clamp(button.Centre(), Vector2.Zero, Screen.Size) == button.Centre()
        && Canvas.BoxAt(button.Centre())?.Entity.GetInParents<Button>() == button;
}
