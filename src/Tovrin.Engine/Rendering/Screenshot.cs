using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>Draws the present frame without a window.</summary>
public static class Screenshot
{
    public static SKBitmap Take(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas, width, height, hurried: false);
        return bitmap;
    }

    /// <summary>One picture, with its pivot in the middle, on a square bitmap with straight alpha.</summary>
    public static SKBitmap Of(Picture picture, int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(size / picture.Size.X, size / picture.Size.Y);
        canvas.DrawPicture(picture.Drawing);
        return bitmap;
    }

    /// <summary>Writes what some cameras see, one over the other and without the interface, as a PNG file.</summary>
    public static void SaveCameras(string path, int width, int height, IReadOnlyList<Camera> cameras)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
            Renderer.DrawCameras(canvas, width, height, cameras);
        Write(bitmap, path);
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    public static void Save(string path, int width = 540, int height = 960)
    {
        using var bitmap = Take(width, height);
        Write(bitmap, path);
    }

    private static void Write(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
