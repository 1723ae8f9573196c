namespace Tovrin.Game.Combat;

/// <summary>Passes on every stroke of the finger that begins outside the interface.</summary>
public sealed class SliceRect : Singleton<SliceRect>
{
    public static readonly Signal<PointerEvent> onPointerDown = new(), onDrag = new(), onPointerUp = new();

    public required Box panel;

    private Vector2? pressedAt;

    public enum ESliceLogic { RatsMiniGame, MainGame, ThrowBottle }

    /// <summary>While a bottle is aimed, the panel keeps the finger from the level's mechanisms.</summary>
    public ESliceLogic sliceLogic { get; set; } = ESliceLogic.MainGame;

    protected override void OnFrame()
    {
        panel.BlocksPointer = sliceLogic == ESliceLogic.ThrowBottle;
        if (Pointer.WentDown && (Canvas.BoxAt(Pointer.Position) ?? panel) == panel)
            pressedAt = Pointer.Position;
        if (pressedAt is not { } start)
            return;
        var pointer = new PointerEvent(Pointer.Position, Pointer.Delta, start);
        if (Pointer.WentDown)
            onPointerDown.Raise(pointer);
        if (Pointer.Delta != Vector2.Zero)
            onDrag.Raise(pointer);
        if (Pointer.IsDown)
            return;
        pressedAt = null;
        onPointerUp.Raise(pointer);
    }
}
