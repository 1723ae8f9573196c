using Tovrin.Game.Combat;
using Tovrin.Game.Combat.Rats;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Ambient;

namespace Tovrin.Game.Mechanisms.Swipes;

/// <summary>Takes the strokes that land on neither a button nor a mechanism, draws their trail and passes them on.</summary>
/// <remarks>It reads the pointer itself, since a box over the whole screen would keep every press from the pins.</remarks>
public sealed class SliceRect : Singleton<SliceRect>
{
    private const float ScareRadius = 2;
    private const float SharpTurn = 0.3f;
    private const float LeastStroke = 0.15f;
    private const float CutDamage = 10;
    private const float DeveloperCutDamage = 1000;
    private const float CoinRipeSeconds = 0.45f;

    public static readonly Signal<PointerEvent> onPointerDown = new();
    public static readonly Signal<PointerEvent> onDrag = new();
    public static readonly Signal<PointerEvent> onPointerUp = new();

    /// <summary>Follows the finger in the world.</summary>
    public required Entity Slicer;

    /// <summary>Covers the level while a bottle is aimed, which keeps the finger from the mechanisms.</summary>
    public required Box panel;

    public required Trail sliceTrailRender;
    public RandomPlaySound? sliceSound;
    public ESliceLogic sliceLogic = ESliceLogic.MainGame;

    private Vector2? pressPosition;
    private Vector2 lastDirection;

    public enum ESliceLogic { RatsMiniGame, MainGame, ThrowBottle }

    protected override void OnCreate() => sliceTrailRender.Enabled = false;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } cam)
            return;
        panel.BlocksPointer = sliceLogic == ESliceLogic.ThrowBottle;
        if (Pointer.WentDown && (PointerRouter.EntityAt(Pointer.Position) ?? panel.Entity) == panel.Entity)
            pressPosition = Pointer.Position;
        if (pressPosition is not { } pressed)
            return;

        var pointer = new PointerEvent(Pointer.Position, Pointer.Delta, pressed);
        if (Pointer.WentDown)
            Press(pointer, cam.ScreenToWorld(pointer.Position));
        else if (!Pointer.IsDown)
            Release(pointer);
        else if (pointer.Delta != Vector2.Zero)
            Drag(pointer, cam);
    }

    protected override void OnDisable() => (pressPosition, sliceTrailRender.Enabled) = (null, false);

    private void Press(PointerEvent pointer, Vector2 point)
    {
        onPointerDown.Raise(pointer);
        (Slicer.Position, lastDirection, sliceTrailRender.Enabled) = (point, Vector2.Zero, true);
    }

    private void Drag(PointerEvent pointer, Camera cam)
    {
        onDrag.Raise(pointer);
        var point = cam.ScreenToWorld(pointer.Position);
        Swish(point - Slicer.Position);
        ProceduralCreaturesController.Get?.ScareCreaturesInPos(point, ScareRadius);
        if (sliceLogic == ESliceLogic.RatsMiniGame)
            RatsOnDrag(point);
        Slicer.Position = point;
    }

    private void Release(PointerEvent pointer)
    {
        onPointerUp.Raise(pointer);
        (pressPosition, sliceTrailRender.Enabled) = (null, false);
    }

    /// <summary>Cuts whatever the stroke crossed since the last drag, and gathers the ripe coins under the finger.</summary>
    private void RatsOnDrag(Vector2 point)
    {
        var damage = Keys.IsHeld(Key.D) ? DeveloperCutDamage : CutDamage;

        // A cast skips what it starts in, yet a finger moving within a body is still cutting it.
        var crossed = Query.LineAll(Slicer.Position, point, triggers: false).Select(hit => hit.Collider)
            .Union(Query.Point(Slicer.Position, triggers: false));
        foreach (var collider in crossed)
            collider.Entity.Get<ISlisable>()?.OnSlice(damage);
        if (SliceGameController.Get is not { } game)
            return;
        foreach (var coin in Coin.allCoins.ToArray())
            if (coin.LifeTime >= CoinRipeSeconds && Vector2.Distance(coin.Entity.Position, point) < game.cointPickDistance)
                coin.Take();
    }

    /// <summary>Sounds as a stroke gets under way, and again at each sharp turn.</summary>
    private void Swish(Vector2 stroke)
    {
        if (stroke.Length() < LeastStroke)
            return;
        if (Vector2.Dot(lastDirection, stroke.Normalized()) < SharpTurn)
            sliceSound?.RandomPlay();
        lastDirection = stroke.Normalized();
    }
}
