using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>An orthographic view of the world, centred on its entity.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    /// <summary>The camera whose view fills the screen: the last one enabled that is not off screen.</summary>
    public static Camera? Main => Live.FindLast(static camera => !camera.Offscreen);

    public static float Aspect => Screen.Width / Screen.Height;

    private Interpolated<float> size;

    public Camera() => Size = 9.5f;

    /// <summary>Half the height of the view in world units. A change in a physics step is drawn partway, like a move.</summary>
    public float Size
    {
        get => size.Value;
        set => size.Set(value);
    }

    public LayerMask Mask { get; set; } = LayerMask.All;
    public Color Background { get; set; } = Color.FromRgb(0x2a1b2e);

    /// <summary>Keeps it from the screen, for a camera that only serves <see cref="Render"/>.</summary>
    public bool Offscreen { get; set; }

    /// <summary>The part of the world that it sees.</summary>
    public Rect View => Rect.Around(Entity.Position, 2 * Size * new Vector2(Aspect, 1));

    public Vector2 ScreenToWorld(Vector2 point) => Entity.Position + ((point - Screen.Size / 2) / Zoom).Rotated(Entity.Rotation);

    public Vector2 WorldToScreen(Vector2 point) => (point - Entity.Position).Rotated(-Entity.Rotation) * Zoom + Screen.Size / 2;

    /// <summary>Canvas units to one world unit.</summary>
    private float Zoom => Screen.Height / (2 * Size);

    /// <summary><see cref="Size"/> as it is drawn.</summary>
    public float DrawnSize => float.Lerp(size.Previous, size.Value, Time.StepFraction);

    private float DrawnZoom => Screen.Height / (2 * DrawnSize);

    /// <summary>Draws the view into a picture of so many pixels, whose pivot is its centre.</summary>
    public Picture Render(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var painter = new Painter();
        painter.Begin(surface.Canvas, width, height);
        painter.FitScreenTo(new Rect(default, painter.Size));
        surface.Canvas.Clear(Background.ToSkia());
        Draw(painter);
        painter.LetGoOfFrame();

        var (image, bounds) = (surface.Snapshot(), Rect.Around(default, painter.Size));
        return new Picture(Entity.Name, bounds, () =>
        {
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(bounds.ToSkia()).DrawImage(image, bounds.ToSkia(), SkiaCalls.Smooth);
            return recorder.EndRecording();
        });
    }

    /// <summary>Draws the world with a painter that is set to canvas units about the middle of the screen.</summary>
    internal void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.CreateTranslation(-Entity.DrawMatrix.Translation)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-Entity.Rotation))
            * Matrix3x2.CreateScale(DrawnZoom) * painter.Transform;
        Drawable.DrawAll(painter, Mask);
    }

    internal override void OnAttach() => Live.Add(this);

    internal override void OnDetach() => Live.Remove(this);
}
