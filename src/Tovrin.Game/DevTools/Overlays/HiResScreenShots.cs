namespace Tovrin.Game.DevTools.Overlays;

/// <summary>
/// Screenshots larger than the screen: K draws the given cameras alone, L the whole screen with its interface. Each
/// file is named by the minute and second, so a second shot in the same second takes the first one's place.
/// </summary>
public sealed class HiResScreenShots : Component
{
    public int resWidth, resHeight;
    public float Koef = 1;
    public Cameras[] Cams = [];

    /// <summary>Where the files go: the folder that the game was started in, unless a scene says otherwise.</summary>
    public string folder = "";

    public void TakeScreenshot()
    {
        var path = GetFilePath();
        Screenshot.SaveCameras(path, Scaled(resWidth), Scaled(resHeight), [.. Cams.Select(entry => entry.Cam)]);
        Log.Info($"Took Screenshot to: {path}");
    }

    public void TakeScreenshotWitchUI()
    {
        var path = GetFilePath();
        Screenshot.Save(path, Scaled(resWidth), Scaled(resHeight));
        Log.Info($"Took Screenshot to: {path}");
    }

    public string GetFilePath()
    {
        var now = Time.Clock.GetLocalNow();
        return Path.Join(folder == "" ? Directory.GetCurrentDirectory() : folder, $"{now.Minute}_{now.Second}_.png");
    }

    protected override void OnStart() => (resWidth, resHeight) = ((int)Screen.Width, (int)Screen.Height);

    protected override void OnLateFrame()
    {
        if (Keys.WentDown(Key.K))
            TakeScreenshot();
        if (Keys.WentDown(Key.L))
            TakeScreenshotWitchUI();
    }

    private int Scaled(int size) => (int)MathF.Round(size * Koef);

    /// <summary>One camera of a shot.</summary>
    public sealed class Cameras
    {
        public required Camera Cam;
    }
}
