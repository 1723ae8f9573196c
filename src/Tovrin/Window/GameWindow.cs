using Tovrin.Engine.Content;
using Tovrin.Engine.Input;
using Tovrin.Engine.Logging;
using Tovrin.Engine.Rendering;

namespace Tovrin.Window;

/// <summary>The portrait window, drawn through OpenGL or, without it, on the processor.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestHeight = 480;
    private const int IconPixels = 128;

    private readonly SDL_Window* window;
    private readonly ISurface surface;
    private bool drawn;
    private Rect? typingArea;

    internal GameWindow(string title)
    {
        // Without a display the library falls back on drivers that show nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException("There is no display to open the game's window on.");

        GlSurface.AskForAttributes();
        window = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null && GlSurface.TryCreate(window) is { } accelerated)
        {
            surface = accelerated;
        }
        else
        {
            Log.Warning($"Drawing without OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() == "x11" ? "0" : "1");
            window = Create(title, 0);
            surface = window != null ? new RasterSurface(window) : throw new StartException($"No window opens: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_ShowWindow(window);
    }

    private (int Width, int Height) Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>The window's handle on Windows, and 0 elsewhere.</summary>
    internal IntPtr SystemHandle =>
        SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, IntPtr.Zero);

    /// <summary>What its frames are drawn with.</summary>
    public string Drawing => surface.Name;

    /// <summary>Makes the window this high, and waits until it is.</summary>
    public void Resize(int height)
    {
        SDL_SetWindowSize(window, WidthFor(height), height);
        SDL_SyncWindow(window);
    }

    /// <summary>Presents frames as fast as they are drawn, so that they can be timed.</summary>
    public void IgnoreRefreshRate() => SDL_GL_SetSwapInterval(0);

    /// <summary>Sizes the window's picture in pixels, as far as the display allows, and fills the display if asked.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        var density = SDL_GetWindowPixelDensity(window);
        SDL_SetWindowFullscreen(window, fullScreen);
        SDL_SetWindowSize(window, (int)(width / density), (int)(height / density));
        SDL_SyncWindow(window);
    }

    /// <summary>
    /// Draws a frame and hands it to the driver, to be shown by <see cref="ShowDrawn"/>: a driver that fills pixels on the
    /// processor's other cores goes on filling it while the game waits for the next frame's time. One that fills as it is
    /// handed the drawing, as with a single core, has it filled already, and it is shown at once.
    /// </summary>
    public void Draw()
    {
        var (width, height) = Pixels;
        Screen.ReportResolution(width, height);
        var frame = surface.Begin(width, height);
        Renderer.Draw(frame.Canvas, width, height, surface: frame, handOff: surface.HandOff);
        surface.Finish();
        drawn = true;
        if (surface.HandOff == null)
            ShowDrawn();
    }

    /// <summary>Shows the frame drawn last, if it is not on screen yet, once the driver has filled it.</summary>
    public void ShowDrawn()
    {
        if (!drawn)
            return;
        drawn = false;
        surface.Present();
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
    }

    /// <summary>
    /// Turns the system's text input on while a field has the keyboard, and tells the input method where that field
    /// is, so that its word list opens beside it.
    /// </summary>
    internal void FollowTyping()
    {
        var area = Typing.Focus?.ScreenArea;
        if (area == typingArea)
            return;
        if (area is { } field)
        {
            var (corner, far) = (FromScreen(new(field.Left, field.Top)), FromScreen(new(field.Right, field.Bottom)));
            var rect = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)(far.X - corner.X), h = (int)(far.Y - corner.Y) };
            SDL_SetTextInputArea(window, &rect, 0);
            if (typingArea == null)
                SDL_StartTextInput(window);
        }
        else
            SDL_StopTextInput(window);
        typingArea = area;
    }

    /// <summary>From the system's window coordinates to the game's screen units.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        var (width, height) = Pixels;
        var viewport = Renderer.Viewport(width, height);
        var density = SDL_GetWindowPixelDensity(window);
        var pixel = new Vector2(x * density, height - y * density);
        return (pixel - viewport.Center) / viewport.Size * Screen.Size + Screen.Size / 2;
    }

    /// <summary>From the game's screen units to the system's window coordinates.</summary>
    private Vector2 FromScreen(Vector2 point)
    {
        var (width, height) = Pixels;
        var viewport = Renderer.Viewport(width, height);
        var density = SDL_GetWindowPixelDensity(window);
        var pixel = (point - Screen.Size / 2) / Screen.Size * viewport.Size + viewport.Center;
        return new(pixel.X / density, (height - pixel.Y) / density);
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Screen.Width / Screen.Height);

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        SDL_Rect display = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display);
        var fitting = MathF.Min(display.h, display.w * Screen.Height / Screen.Width) * ShareOfDisplay;

        // A multiple of 16 keeps the width a whole number, so that no sliver of a bar shows.
        var height = Math.Max(SmallestHeight, (int)fitting / 16 * 16);
        return SDL_CreateWindow(title, WidthFor(height), height, flags
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>
    /// Gives the window the game's icon. It is drawn once the first frame is on screen, since its picture would wait
    /// there for the assets that are being read ahead, which hold the picture library while they are read.
    /// </summary>
    public void SetIcon()
    {
        using var bitmap = Screenshot.Of(Resources.Load<Picture>("Art/icon"), IconPixels);
        var icon = RasterSurface.Wrap(bitmap);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
