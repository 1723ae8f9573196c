namespace Tovrin.Game.Levels.Cameras;

// The camera moves in the physics step, like the knight, so that both are drawn equally far between two steps.
public sealed partial class CameraController
{
    private const float LeastSize = 1;
    private const float ZoomCreep = 0.2f;

    // A close-up of two, such as a defeat's ghost and victor, leaves this much room across for what lies beside them.
    private const float PairRoom = 3.6f;

    private static readonly Vector2 AimAboveFeet = new(0, 1);

    /// <summary>Half the width and height of the level's rectangle.</summary>
    private Vector2 Zone
    {
        get
        {
            var half = settings.size / 2;
            return half with { X = MathF.Max(settings.lockCamera ? Camera.Aspect * half.Y : half.X, Camera.Aspect * cam.Size) };
        }
    }

    private float WantedSize =>
        HeldInZone(camZoom ? MathF.Max(settings.orthographicSizeZoom, SizeForThePair) : settings.orthographicSize);

    private float SizeForThePair => Alive(camTarget) && Alive(secondTarget)
        ? (MathF.Abs(camTarget.Position.X - secondTarget.Position.X) + PairRoom) / (2 * Camera.Aspect)
        : 0;

    /// <summary>Where the camera is heading: the knight's aim, a pan's goal or its start.</summary>
    public Vector2 desiredPosition { get; private set; }

    public Vector2 GetBotLeftPoint() => offsetTransform.Position - Zone;

    public Vector2 GetTopRightPoint() => offsetTransform.Position + Zone;

    // The size changes in the step too: the view's edge is held in the level by the size and the position together, and
    // the two are drawn partway between steps alike.
    protected override void OnStep()
    {
        Resize();
        Follow();
        Limit();
        Shake();
    }

    private float HeldInZone(float size) => MathF.Max(LeastSize, MathF.Min(size, settings.size.Y / 2));

    private void Resize()
    {
        var pace = Time.Step * settings.zoomSpeed;
        cam.Size = HeldInZone(Maths.MoveTowards(Maths.Lerp(cam.Size, WantedSize, pace), WantedSize, pace * ZoomCreep));
    }

    private void Follow()
    {
        var target = TemporaryTarget ?? camTarget;
        if (!Alive(target) && settings.allowDragMotion && panGoal == null)
            return;
        var desired = panGoal ?? startPosotion;
        if (Alive(target))
            desired = (target.Position + (Alive(secondTarget) ? secondTarget : target).Position) / 2 + AimAboveFeet;
        desiredPosition = desired;
        Entity.Position = Maths.Lerp(Entity.Position, desired, settings.followCartSpeed * Time.Step);
    }

    private void Limit()
    {
        if (!limitCemera)
            return;
        var room = Vector2.Max(Zone - new Vector2(Camera.Aspect * cam.Size, cam.Size), Vector2.Zero);
        Entity.LocalPosition = Vector2.Clamp(Entity.LocalPosition, -room, room);
    }

    private void Shake()
    {
        if (shakingTimer <= 0)
            return;
        shakingTimer -= Time.Step;
        Entity.Position += Maths.Direction(Chance.Range(0f, 360f)) * shakingPower * Time.Step;
    }
}
