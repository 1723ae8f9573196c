namespace Tovrin.Engine.Ui;

/// <summary>Makes a box clickable. It sinks under the pointer and greys while it is switched off.</summary>
public sealed class Button : Component, IPressHandler, IClickHandler
{
    private const float SinkSeconds = 0.06f;
    private const float SunkScale = 0.94f;
    private const float SunkDrop = 5;

    private bool held;
    private float depth;

    public Signal OnClick { get; } = new();

    /// <summary>Raised as it goes down, which is when it should sound.</summary>
    public Signal OnDown { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it answers, by its own switch and those of the groups above it.</summary>
    public bool Answers => Interactable && CanvasGroup.Allows(Entity);

    // Applied only as it is drawn, which leaves the entity's pose to layout and animators.
    internal Matrix3x2 Sinking => depth == 0
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(float.Lerp(1, SunkScale, depth), Entity.Position)
            * Matrix3x2.CreateTranslation(0, -SunkDrop * depth);

    internal Color Shade => Interactable ? Color.Lerp(Color.White, new(0.88f, 0.88f, 0.88f), depth) : new(0.62f, 0.6f, 0.66f);

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        held = Answers;
        if (held)
            OnDown.Raise();
    }

    void IPressHandler.OnRelease(PointerEvent pointer) => held = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Answers)
            OnClick.Raise();
    }

    protected override void OnFrame() => depth = Maths.MoveTowards(depth, held ? 1 : 0, Time.RealDelta / SinkSeconds);

    protected override void OnDisable() => (held, depth) = (false, 0);
}
