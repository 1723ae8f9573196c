namespace Tovrin.Game.Levels.Scenery;

/// <summary>The landscape behind a level, whose look the level's walls and rooms take on.</summary>
public sealed class Backdrop : Component
{
    private static readonly ChapterLook PlainLook = new();
    private static Backdrop? shown;

    public ChapterLook look = new();

    public static ChapterLook CurrentLook => shown is { IsLive: true } ? shown.look : PlainLook;

    protected override void OnEnable() => shown = this;
}
