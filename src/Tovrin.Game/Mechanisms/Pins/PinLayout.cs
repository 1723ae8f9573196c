namespace Tovrin.Game.Mechanisms.Pins;

/// <summary>Stretches a pin between its two ends. The handle lies at the entity's origin, and the bar along its x.</summary>
public sealed class PinLayout : Component, IChecked
{
    private const float ShortestPin = 1;

    /// <summary>The middle of the handle.</summary>
    public required Vector2 from;

    /// <summary>The point of the bar.</summary>
    public required Vector2 to;

    /// <summary>How far it slides, where that is not the length of its bar.</summary>
    public float? travel;

    /// <summary>From the middle of the handle to where the bar begins.</summary>
    public float barStartOffset;

    /// <summary>Leaves the pin where its entity stands, turned as it is turned: the ends then give only its length.</summary>
    public bool keepPose;

    public float gripSize;
    public float additionalGlowSize;

    public required Sprite barSprite;
    public required Sprite barGlowRenderer;
    public required Sprite rail;
    public required BoxCollider barCollider;
    public required BoxCollider pathCollider;
    public required BoxCollider gripCollider;

    private float Length => Vector2.Distance(from, to);
    /// <summary>The length of the bar, from where it leaves the handle to its point.</summary>
    public float BarSize => Length - barStartOffset;

    /// <summary>The x of the handle when the pin is open.</summary>
    public float OpenX => -(travel ?? BarSize);

    public void Check(ContentCheck check) =>
        check.Require(Length >= ShortestPin, nameof(to), $"a pin is at least {ShortestPin} long");

    /// <summary>Lays the bar out again at another length, keeping its handle where it is.</summary>
    public void Stretch(float barSize, bool returnable)
    {
        to = from + Maths.Direction((to - from).Angle()) * Math.Max(barSize + barStartOffset, ShortestPin);
        Apply(returnable);
    }

    public void Apply(bool returnable)
    {
        if (!keepPose)
            (Entity.LocalPosition, Entity.LocalRotation) = (from, (to - from).Angle());
        Span(barCollider, barStartOffset, Length);
        Span(pathCollider, -barStartOffset, Length);
        Span(barSprite, barStartOffset, Length);
        Span(barGlowRenderer, barStartOffset, Length + additionalGlowSize);
        Span(rail, returnable ? OpenX : barStartOffset, Length);
        gripCollider.Size = new Vector2(gripSize);
        Span(gripCollider, -gripSize / 2, returnable ? gripSize / 2 : Length);
    }

    private static void Span(BoxCollider box, float start, float end) =>
        (box.Offset, box.Size) = (new Vector2((start + end) / 2, 0), box.Size with { X = end - start });

    private static void Span(Sprite sprite, float start, float end) =>
        (sprite.Entity.LocalPosition, sprite.Size) = (new Vector2(start, 0), sprite.Size with { X = end - start });
}
