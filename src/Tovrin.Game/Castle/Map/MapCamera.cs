using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Castle.Map;

/// <summary>The map's camera: it follows the knight, and a drag pans it and the wheel zooms it, until it follows again.</summary>
/// <remarks>It reads the mouse as the first finger, the only one that a desktop has.</remarks>
public sealed class MapCamera : Singleton<MapCamera>
{
    private const float SwipeToPan = 0.1f, ZoomPerNotch = 0.6f, PinchShrink = 0.01f;

    public Entity? targetToFollow;
    public Vector2 offset;
    public float followSpeed = 2;
    public float minZoom = 3, maxZoom = 9;
    public float baseZoom;
    public float timerSwitchToFollow = 3;
    public EMapCameraState currentState;
    public Camera? mapCamera;

    /// <summary>The world point under the finger where a drag began; null when none.</summary>
    public Vector2? touchStart;

    public bool switchingToFollow;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;

    /// <summary>The corners of the ground that the camera may show; it stays inside.</summary>
    public Vector2 boundsMin = new(-10), boundsMax = new(10);

    private float followCountdown;
    private bool pressedOnMap;

    public enum EMapCameraState { FollowTarget = 0, Panning = 1, Zooming = 2 }

    public void ChangeState(EMapCameraState newState)
    {
        if (currentState != newState)
            currentState = newState;
    }

    /// <summary>Two fingers: their distance now and a frame ago. More apart zooms in.</summary>
    public void Pinch(float previousDistance, float currentDistance)
    {
        if (mapCamera != null)
            mapCamera.Size = Math.Clamp(mapCamera.Size - PinchShrink * (currentDistance - previousDistance), minZoom, maxZoom);
    }

    protected override void OnCreate()
    {
        mapCamera ??= Get<Camera>();
        baseZoom = mapCamera?.Size ?? 0;
        followCountdown = timerSwitchToFollow;
    }

    protected override void OnStart()
    {
        targetToFollow ??= MapWalkController.Get?.Entity;
        if (Alive(targetToFollow))
            Entity.Position = Clamped(targetToFollow.Position + offset);
    }

    protected override void OnFrame()
    {
        if (currentState != EMapCameraState.Panning || !switchingToFollow)
            return;
        if (followCountdown <= 0)
        {
            (switchingToFollow, currentState) = (false, EMapCameraState.FollowTarget);
            return;
        }
        followCountdown -= Time.Delta;
        if (followCountdown <= 0)
            (switchingToFollow, currentState, followCountdown) = (false, EMapCameraState.FollowTarget, timerSwitchToFollow);
    }

    protected override void OnLateFrame()
    {
        Zoom();
        switch (currentState)
        {
            case EMapCameraState.FollowTarget: Follow(); break;
            case EMapCameraState.Panning: Pan(); break;
        }
    }

    private void Follow()
    {
        if (Alive(targetToFollow))
        {
            var goal = Clamped(targetToFollow.Position + offset);
            Entity.Position = Vector2.Lerp(Entity.Position, goal, Math.Min(1, followSpeed * Time.Delta));
        }
        if (Pointer.WentDown)
            (firstPressPos, pressedOnMap) = (Pointer.Position, !PointerRouter.IsOverUi);
        if (Pointer.IsDown && pressedOnMap)
        {
            secondPressPos = Pointer.Position;
            currentSwipe = secondPressPos - firstPressPos;
            if (currentSwipe.Length() > SwipeToPan)
            {
                // The drag began at the press: the ground under it is what stays under the finger.
                touchStart = WorldUnder(firstPressPos);
                (switchingToFollow, followCountdown) = (false, timerSwitchToFollow);
                currentState = EMapCameraState.Panning;
                Pan();
            }
        }
        currentSwipe = Vector2.Zero;
    }

    private void Pan()
    {
        if (Pointer.WentDown)
        {
            (pressedOnMap, touchStart) = (!PointerRouter.IsOverUi, WorldUnder(Pointer.Position));
            (switchingToFollow, followCountdown) = (false, timerSwitchToFollow);
        }
        if (Pointer.IsDown && pressedOnMap)
        {
            touchStart ??= WorldUnder(Pointer.Position);
            Entity.Position = Clamped(Entity.Position + (touchStart.Value - WorldUnder(Pointer.Position)));
        }
        if (Pointer.WentUp)
            (switchingToFollow, touchStart) = (true, null);
    }

    private void Zoom()
    {
        if (Pointer.Scroll == 0 || mapCamera == null || PointerRouter.IsOverUi)
            return;
        // The wheel stands in for a pinch; the ground under the pointer stays under it.
        var anchor = WorldUnder(Pointer.Position);
        mapCamera.Size = Math.Clamp(mapCamera.Size - ZoomPerNotch * Pointer.Scroll, minZoom, maxZoom);
        Entity.Position = Clamped(Entity.Position + anchor - WorldUnder(Pointer.Position));
        if (currentState == EMapCameraState.FollowTarget)
            (currentState, switchingToFollow, followCountdown) = (EMapCameraState.Panning, true, timerSwitchToFollow);
    }

    private Vector2 WorldUnder(Vector2 screenPoint) => mapCamera?.ScreenToWorld(screenPoint) ?? screenPoint;

    private Vector2 Clamped(Vector2 centre)
    {
        if (mapCamera == null)
            return centre;
        var half = mapCamera.Size * new Vector2(Camera.Aspect, 1);
        var (low, high, middle) = (boundsMin + half, boundsMax - half, (boundsMin + boundsMax) / 2);
        return new(low.X > high.X ? middle.X : Math.Clamp(centre.X, low.X, high.X),
            low.Y > high.Y ? middle.Y : Math.Clamp(centre.Y, low.Y, high.Y));
    }
}
