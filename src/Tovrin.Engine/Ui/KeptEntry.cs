namespace Tovrin.Engine.Ui;

/// <summary>One graphic as a kept picture shows it: where on the frame, in which colours and in which look.</summary>
/// <param name="Transform">From the graphic's own space to the frame's pixels.</param>
/// <param name="Tint">The fading and shading that come from above.</param>
internal readonly record struct KeptEntry(Graphic Graphic, Matrix3x2 Transform, Color Tint, Color Color, Rect Rect, KeptLook Look)
{
    public void Paint(Painter painter, in Matrix3x2 after)
    {
        painter.Transform = Transform * after;
        Graphic.Paint(painter, Tint);
    }
}
