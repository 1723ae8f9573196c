namespace Tovrin.Game.DevTools.Overlays;

/// <summary>
/// Moves a developer between scenes and screen sizes: R held loads the scene again, a right click at the left or right
/// edge opens the scene before or after it, and <see cref="ChangeResolution"/> steps through the phone sizes.
/// </summary>
public sealed class ScreenChanger : Component
{
    private const float EdgeShare = 0.05f;
    private const float SettleSeconds = 2;

    public static ScreenChanger? instance;
    public static int current;

    public Vector2[] Sizes = [new(1080, 1920), new(720, 1280), new(360, 640), new(180, 320)];
    public int scn;
    public float SceneTime;

    private bool secondaryWasDown;

    public void ChangeResolution()
    {
        current = (current + 1) % Sizes.Length;
        Screen.SetResolution((int)Sizes[current].X, (int)Sizes[current].Y, fullScreen: true);
        SceneTime = 0;
    }

    protected override void OnCreate()
    {
        if (KeepOnlyOne(ref instance))
            SceneTime = 0;
    }

    protected override void OnFrame()
    {
        if (Keys.IsHeld(Key.R))
            Scene.Load(Scene.Index);
        SceneTime += Time.Delta;

        var released = secondaryWasDown && !Pointer.SecondaryIsDown;
        secondaryWasDown = Pointer.SecondaryIsDown;
        if (!released || SceneTime <= SettleSeconds)
            return;
        var count = ProjectSettings.Current.Scenes.Count;
        if (Pointer.Position.X < Screen.Width * EdgeShare)
            Scene.Load(scn = (Scene.Index + count - 1) % count);
        else if (Pointer.Position.X > Screen.Width * (1 - EdgeShare))
            Scene.Load(scn = (Scene.Index + 1) % count);
    }
}
