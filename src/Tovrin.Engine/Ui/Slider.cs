using System.Globalization;

namespace Tovrin.Engine.Ui;

/// <summary>
/// Picks a number between two ends with a handle that the pointer presses or drags along its box. A fill shows the
/// share up to the handle and a caption the number. Its event comes from the player only, never from code.
/// </summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    private float captioned = float.NaN;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;

    /// <summary>Whether it stops on whole numbers only.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>What it stands at, kept between its ends. Setting it raises nothing.</summary>
    public float Value
    {
        get => Math.Clamp(field, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        set => field = WholeNumbers ? MathF.Round(value) : value;
    }

    /// <summary>Its place between the ends, from 0 at the minimum to 1 at the maximum.</summary>
    public float Share
    {
        get => MaxValue == MinValue ? 0 : (Value - MinValue) / (MaxValue - MinValue);
        set => Value = float.Lerp(MinValue, MaxValue, Maths.Clamp01(value));
    }

    /// <summary>What moves along it; its centre stops half its width short of either end.</summary>
    public Box? Handle { get; set; }

    public Image? Fill { get; set; }
    public Label? Caption { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new number whenever the player moves it to another.</summary>
    public Signal<float> OnValueChanged { get; } = new();

    private bool Answers => Interactable && CanvasGroup.Allows(Entity);

    void IPressHandler.OnPress(PointerEvent pointer) => MoveTo(pointer.CanvasPosition);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveTo(Canvas.FromScreen(pointer.Position));

    protected override void OnLateFrame() => Show();

    private void MoveTo(Vector2 point)
    {
        if (!Answers || Get<Box>() is not { } box)
            return;
        var (rect, inset) = (box.Rect, HandleInset(box));
        var travel = rect.Width - 2 * inset;
        var was = Value;
        Share = travel <= 0 ? 0 : (Entity.ToLocal(point).X - rect.Left - inset) / travel;
        Show();
        if (Value != was)
            OnValueChanged.Raise(Value);
    }

    /// <summary>Puts the handle, the fill and the caption where the number says.</summary>
    private void Show()
    {
        if (Get<Box>() is not { } box)
            return;
        var (rect, inset) = (box.Rect, HandleInset(box));
        var x = rect.Left + inset + Share * (rect.Width - 2 * inset);
        if (Handle != null)
        {
            Handle.Anchor = Anchor.At(0.5f, 0.5f);
            Handle.Position = Handle.Position with { X = x - rect.Center.X };
        }
        if (Fill != null)
        {
            var fillRect = Fill.Rect.Transformed(Fill.Entity.Matrix);
            Fill.Fill = fillRect.Width <= 0 ? 0 : (Entity.ToWorld(new(x, 0)).X - fillRect.Left) / fillRect.Width;
        }
        if (Caption != null && Value != captioned)
        {
            captioned = Value;
            Caption.Text = Value.ToString(WholeNumbers ? "0" : "0.##", CultureInfo.InvariantCulture);
        }
    }

    private float HandleInset(Box box) => Handle == null ? 0 : MathF.Min(Handle.Width / 2, box.Rect.Width / 2);
}
