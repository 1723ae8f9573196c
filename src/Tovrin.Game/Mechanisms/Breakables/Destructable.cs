using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Breakables;

/// <summary>A crate, wall or floor that flies apart in a blast, or once something has pressed on it for long enough.</summary>
public sealed class Destructable : Component
{
    // Degrees a second for each unit of speed and of leverage.
    private const float Tumble = 120;

    /// <summary>The pieces that fly off; every body below it, unless content names some.</summary>
    public List<Body> removableParts
    {
        get => field ??= Entity.AllInChildren<Body>(includeInactive: true)
            .FindAll(part => part.Entity != Entity && part.Entity.Parent!.GetInParents<Destructable>() == this);
        set;
    }

    public Entity? destructSound;

    /// <summary>The seconds of contact that it still bears.</summary>
    public float life = 0.2f;

    public List<Entity> hideOnDestroy = [];
    public List<Entity> effects = [];
    public float shakePower = 1;
    public float shakeTimer = 0.4f;
    public float explosionPower = 2;
    public Signal onDestroy = new();

    /// <summary>An aid for authors: leaves two copies of each piece's picture where the piece starts.</summary>
    public bool depthDebug;

    public bool devidePartByTop = true;

    private long frame = -1;
    private bool isBroken;

    public void SetLive(float live) => life = live;

    /// <summary>Breaks it, pushing its pieces away from a contact or, without one, from where the blow came.</summary>
    public void Explode(Contact? collision, Vector2 origin)
    {
        if (isBroken)
            return;
        isBroken = true;
        if (destructSound != null)
            Release(destructSound);
        Entity.SetActive(false);
        foreach (var part in removableParts)
        {
            Release(part.Entity);
            part.Type = BodyType.Dynamic;
            Push(part, collision, origin);
        }
        hideOnDestroy.ForEach(hidden => hidden.SetActive(false));
        if (shakePower > 0)
            CameraController.Get?.ShakeCamera(shakeTimer, shakePower);
        onDestroy.Raise();
        effects.ForEach(Release);
    }

    protected override void OnCreate()
    {
        if (!depthDebug)
            return;
        foreach (var sprite in removableParts.SelectMany(part => part.Entity.AllInChildren<Sprite>()))
        {
            var first = CopyOf(sprite);
            CopyOf(sprite);
            if (devidePartByTop)
                (first.Tiled, first.Size) = (true, sprite.Bounds.Size * new Vector2(1, 0.5f));
        }
    }

    protected override void OnContactStay(Contact contact)
    {
        if (frame == Time.Frame)
            return;
        frame = Time.Frame;
        if (life > 0)
            life -= Time.Step;
        else
            Explode(contact, contact.Other.Entity.Position);
    }

    private static void Release(Entity part)
    {
        part.SetParent(LevelLoader.GarbageParent, keepWorldPose: true);
        part.SetActive(true);
    }

    private static Sprite CopyOf(Sprite sprite) =>
        new Entity(sprite.Entity.Name, LevelLoader.GarbageParent) { Position = sprite.Entity.Position }
            .Add(new Sprite { Picture = sprite.Picture, Size = sprite.Size, Order = sprite.Order });

    private void Push(Body part, Contact? collision, Vector2 origin)
    {
        if (collision is not { Points.Length: > 0, Point: var point })
        {
            part.AddForce((part.Entity.Position - origin).Normalized() * explosionPower);
            return;
        }
        var force = (Entity.Position - point).Normalized() * explosionPower;
        Log.Info($"Contacts more than 0, force: {force:F2}");
        part.AddForce(force);
        var lever = point - part.Entity.Position;
        part.AngularVelocity = Tumble * (lever.X * part.Velocity.Y - lever.Y * part.Velocity.X);
    }
}
