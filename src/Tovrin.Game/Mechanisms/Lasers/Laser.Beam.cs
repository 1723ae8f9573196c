using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Lasers;

// The beam's way: from the laser over mirrors and through portals to the first other thing that stops it.
public sealed partial class Laser
{
    private const float Reach = 100;
    private const int MostReflections = 6;

    // One piece more than is ever placed, which stays parked.
    private const int PiecesMade = MostReflections + 1;

    // Keeps a reflected ray from meeting the surface that it leaves.
    private const float Clearance = 0.01f;

    private static readonly Vector2 Parking = new(100, 0);

    public required AfterPortalLaser beam;

    /// <summary>The burning spot where the beam ends.</summary>
    public required ParticleEffect Flame;

    /// <summary>A piece of the beam after a reflection; without one, mirrors stop it like anything else.</summary>
    public Template? LaserRay;

    public Template? MirrorGlow;
    public RandomPlaySound? reflectoinSound;

    private readonly List<(AfterPortalLaser Ray, Entity? Glow)> LaserMirrored = [];
    private List<LaserMirror> Mirrors = [];
    private LayerMask lay;
    private bool mirrorSoundPlayed;

    private void FindMirrors()
    {
        lay = LayerMask.Named("Default", "Floor", "Player", "Rope", "Princess", "Pickable", "Enemy", "Rock");
        Mirrors = LaserRay == null ? [] : World.FindAll<LaserMirror>();
        while (Mirrors.Count > 0 && LaserMirrored.Count < PiecesMade)
        {
            var ray = LaserRay!.Instantiate<AfterPortalLaser>(LevelLoader.GarbageParent, Parking);
            ray.Entity.Name = $"{Entity.Name}_MirroredLaser{LaserMirrored.Count}";
            LaserMirrored.Add((ray, MirrorGlow?.Instantiate(LevelLoader.GarbageParent, Parking)));
        }
    }

    private void Shoot()
    {
        Disconnect();
        foreach (var (ray, spot) in LaserMirrored)
        {
            ray.SetPosition(0);
            spot?.Position = Parking;
        }
        if (!Powered)
            mirrorSoundPlayed = false;
        else if (Trace() is { } end)
            Strike(end.Entity);
    }

    private Hit? Trace()
    {
        var direction = Entity.Up;
        var hit = Cast(Entity.Position, direction);
        beam.SetPosition(hit?.Distance ?? Reach);
        Flame.Entity.Position = hit?.Point ?? Entity.Position + direction * Reach;

        var isReflected = MirrorAt(hit) != null;
        if (isReflected && !mirrorSoundPlayed)
            reflectoinSound?.RandomPlay();
        mirrorSoundPlayed = isReflected;

        for (var i = 0; i < Math.Min(MostReflections, LaserMirrored.Count); i++)
        {
            var (ray, spot) = LaserMirrored[i];
            if (hit is not { } touch)
                break;
            Flame.Entity.Position = touch.Point;
            if (MirrorAt(touch) is not { } mirror)
                break;
            spot?.Position = touch.Point;
            (var start, direction) = mirror.Redirect(touch, direction);
            hit = Cast(start + direction * Clearance, direction);
            (ray.Entity.Position, ray.Entity.Rotation) = (start, direction.Angle() - 90);
            ray.SetPosition(hit?.Distance ?? Reach);
        }
        return hit;
    }

    private LaserMirror? MirrorAt(Hit? hit) =>
        hit?.Entity.Get<LaserMirror>() is { } mirror && Mirrors.Contains(mirror) ? mirror : null;

    /// <summary>Of all that lies on the default layer, only pins and their like stop a beam.</summary>
    private Hit? Cast(Vector2 start, Vector2 direction)
    {
        foreach (var hit in Query.RayAll(start, direction, Reach, lay))
        {
            if (!hit.Entity.IsOn(LayerController.Layer.Default) || hit.Entity.HasTag(TagController.Tag.Mechanism))
                return hit;
        }
        return null;
    }
}
