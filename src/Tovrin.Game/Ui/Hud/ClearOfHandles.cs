using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Ui.Hud;

/// <summary>Moves a remark aside when it would hide something that the player has to work.</summary>
public sealed class ClearOfHandles : Component
{
    private const float HandleRadius = 50;
    private const float ButtonRowHeight = 165;

    public required Box bubble;
    public required Box tail;

    /// <summary>The other place of each.</summary>
    public required Vector2 bubbleAside, tailAside;

    public required float tailTurn;
    public required float widthAside;

    private (Vector2 Bubble, Vector2 Tail, Vector2 Size) usual;
    private List<InteractableObject> mechanisms = [];

    protected override void OnCreate() => usual = (bubble.Position, tail.Position, bubble.Size);

    protected override void OnEnable()
    {
        (bubble.Position, tail.Position, bubble.Size) = usual;
        tail.Entity.LocalRotation = 0;
        mechanisms = World.FindAll<InteractableObject>().FindAll(mechanism => mechanism.iD >= 0);
    }

    // The HUD outlives the level, and must not hold on to it.
    protected override void OnDisable() => mechanisms.Clear();

    protected override void OnLateFrame()
    {
        if (!HidesAHandle())
            return;
        (bubble.Position, bubble.Width) = (bubbleAside, widthAside);
        (tail.Position, tail.Entity.LocalRotation) = (tailAside, tailTurn);
        if (HidesAButton())
        {
            bubble.Position += new Vector2(0, ButtonRowHeight);
            tail.Position += new Vector2(0, ButtonRowHeight);
        }
        mechanisms.Clear();
    }

    // The beetle and the flasks sit between the hint and the skip.
    private bool HidesAButton()
    {
        var covered = Covered(bubbleAside, bubble.Size);
        return World.FindAll<Button>().Exists(button => covered.Contains(button.Entity.Position));
    }

    // Measured at full size, though it may still be popping up.
    private Rect Covered(Vector2 place, Vector2 size) => new(Entity.Position + place - size * bubble.Pivot, size);

    private bool HidesAHandle()
    {
        if (Camera.Main is not { } camera)
            return false;

        var covered = Covered(usual.Bubble, usual.Size).Inflated(HandleRadius);
        foreach (var mechanism in mechanisms)
        {
            if (Alive(mechanism) && covered.Contains(Canvas.FromScreen(camera.WorldToScreen(mechanism.Gesture.From))))
                return true;
        }
        return false;
    }
}
