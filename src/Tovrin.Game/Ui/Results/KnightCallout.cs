using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Ui.Results;

/// <summary>Keeps a speech bubble over the knight or his ghost, wherever on the screen he is.</summary>
public sealed class KnightCallout : Component
{
    public required Box tail;

    /// <summary>World units from the knight's feet, and from his ghost, to where the tail points.</summary>
    public float overKnight;
    public float overGhost;

    /// <summary>How far from the middle of the screen the bubble may go, and its tail from the middle of the bubble.</summary>
    public Vector2 bubbleReach;
    public float tailReach;

    protected override void OnLateFrame()
    {
        if (Hero.instance is not { } knight || Camera.Main is not { } camera)
            return;
        var head = knight.IsDead
            ? knight.ghostTransform.Position + overGhost * Vector2.UnitY
            : knight.Entity.Position + overKnight * Vector2.UnitY;

        // The camera is drawn partway through its last step, and the bubble must not judder against it.
        var lag = camera.Entity.Position - camera.Entity.DrawMatrix.Translation;
        var aim = Canvas.FromScreen(camera.WorldToScreen(head + lag));
        Entity.Position = Vector2.Clamp(aim, -bubbleReach, bubbleReach);
        tail.Position = tail.Position with { X = Math.Clamp(aim.X - Entity.Position.X, -tailReach, tailReach) };
    }
}
