using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovrin.Window;

/// <summary>The window's OpenGL back buffer.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : ISurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    // Left alone, Skia hoards a quarter of a gigabyte of textures that nothing shows any more.
    private const int KeptMilliseconds = 500;

    private readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
    private SKSurface? surface;
    private (int Width, int Height) size;
    private Action? handOff;

    public static void AskForAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        // GLX hands out a stub for any name, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, context);
    }

    /// <summary>The driver's own name for itself, which tells a graphics card from drawing on the processor.</summary>
    public string Name { get; } = "OpenGL: " + Renderer();

    /// <remarks>
    /// A driver that draws on the processor fills what it is handed on other cores. With one core it fills it there and
    /// then, where handing it over more often only costs.
    /// </remarks>
    public Action? HandOff => flush == null || Environment.ProcessorCount < 2 ? null : handOff ??= Submit;

    public SKSurface Begin(int width, int height)
    {
        if (surface == null || size != (width, height))
        {
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            size = (width, height);
        }
        return surface;
    }

    public void Finish()
    {
        if (HandOff is { } handOff)
            handOff();
        else
            context.Flush();
    }

    public void Present()
    {
        SDL_GL_SwapWindow(window);
        context.PurgeUnusedResources(KeptMilliseconds);
    }

    /// <summary>Sends what Skia holds to OpenGL, and asks OpenGL to start on it without waiting for it.</summary>
    private void Submit()
    {
        context.Flush();
        flush();
    }

    private static string Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString == null ? "unknown" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "unknown";
    }

    public void Dispose()
    {
        surface?.Dispose();
        Engine.Rendering.Renderer.ReleaseKept();

        // Cached images may outlive the window, and must not call into OpenGL once it is gone.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
