using SkiaSharp;

namespace Tovrin.Window;

/// <summary>A bitmap that is copied to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : ISurface
{
    private SKBitmap? bitmap;
    private SKSurface? surface;

    /// <summary>The bitmap's own pixels, as a surface that the caller destroys.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap) => SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height,
        bitmap.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32,
        bitmap.GetPixels(), bitmap.RowBytes);

    public string Name => "the processor, without OpenGL";

    public Action? HandOff => null;

    public SKSurface Begin(int width, int height)
    {
        if (surface == null || (bitmap?.Width, bitmap?.Height) != (width, height))
        {
            Dispose();
            bitmap = new SKBitmap(width, height);
            surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        }
        return surface;
    }

    // The processor has drawn the bitmap by the time the frame is finished.
    public void Finish()
    {
    }

    public void Present()
    {
        var frame = Wrap(bitmap!);
        SDL_SetSurfaceBlendMode(frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        bitmap?.Dispose();
    }
}
