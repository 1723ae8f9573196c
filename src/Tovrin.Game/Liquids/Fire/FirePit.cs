/*
 * Gathers the level's bodies, breakables and plates at creation, and hangs hidden flames on the
 * pieces that breakables fall into. A contact, or a caller with or without one, sets off Explode,
 * which breaks and burns, presses plates, pushes bodies, kills creatures and finally destroys the
 * pit. Things can vanish between creation and blast, so the cached lists are filtered for living
 * entries before use. ExplodeRadius limits the steps that go through Reaches; the push has no such
 * limit.
 */
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Mechanisms.Breakables;
using Tovrin.Game.Mechanisms.Switches;

namespace Tovrin.Game.Liquids.Fire;

/// <summary>A powder barrel or pit that blows up when a beam or anything but a rope touches it.</summary>
public sealed class FirePit : Component
{
    private const float ShakeSeconds = 3;
    private const float BreakingPower = 100;
    private const float Scatter = 10;

    private static readonly Color Charred = new(0.3f, 0.3f, 0.3f);

    public float ExplodeRadius = 2;

    /// <summary>The power of the camera's shake.</summary>
    public float ExplodePower = 5;

    public bool AffectDesctructables = true;
    public bool AffectPlateButtons = true;
    public Template? VFXExplodeTemplate, VFXFIreTemplate;

    private readonly List<(Entity Flame, Sprite? Sprite)> PSFire = [];
    private List<Destructable> Destructables = [];
    private List<PressablePlate> Buttons = [];
    private List<Body> bodyes = [];

    public void Explode(Contact? collision)
    {
        // Once the pit is destroyed, a further contact or call does nothing.
        if (Entity.IsDestroyed)
            return;
        VFXExplodeTemplate?.Instantiate(LevelLoader.GarbageParent, Entity.Position, Widen);
        CameraController.Get?.ShakeCamera(ShakeSeconds, ExplodePower);
        if (AffectDesctructables)
            BreakAndBurn(collision);
        if (AffectPlateButtons)
            Buttons.FindAll(Reaches).ForEach(plate => plate.OnPress());
        foreach (var body in bodyes.FindAll(body => Alive(body)))
            body.AddImpulse(Scatter * RandomDirectionSeenFlat() + body.Entity.Position - Entity.Position);
        // Looked up at the moment of the blast, so creatures that arrived after creation count
        // too.
        foreach (var creature in World.FindAll<CreatureBase>().FindAll(creature => Reaches(creature) && !creature.IsDead))
        {
            creature.GetDamage(Health.DamageType.HOT);
            creature.Die();
        }
        Entity.Destroy();
    }

    protected override void OnCreate()
    {
        bodyes = World.FindAll<Body>();
        Destructables = World.FindAll<Destructable>();
        Buttons = World.FindAll<PressablePlate>();
        if (VFXFIreTemplate == null)
            return;
        // Goes two levels down: a whole with 4 parts, each breaking into 3 pieces, gives 12
        // flames. Parts without a Destructable of their own give none.
        var kindling = Destructables.SelectMany(whole => whole.removableParts)
            .SelectMany(part => part.Get<Destructable>()?.removableParts ?? []);
        foreach (var piece in kindling)
        {
            var flame = VFXFIreTemplate.Instantiate(piece.Entity, piece.Entity.Position, made => made.SetActive(false));
            PSFire.Add((flame, piece.Get<Sprite>()));
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Entity.Layer != Layers.Named("Rope"))
            Explode(contact);
    }

    /// <summary>A random direction in space, without its depth.</summary>
    private static Vector2 RandomDirectionSeenFlat()
    {
        var depth = Chance.Range(-1f, 1f);
        // Shortens the flat direction by what the depth takes from a unit vector: a depth of 0.6
        // leaves a length of 0.8.
        return Maths.Direction(Chance.Range(0f, 360f)) * MathF.Sqrt(1 - depth * depth);
    }

    private bool Reaches(Component thing) => Reaches(thing.Entity);

    /// <summary>
    /// Alive comes first, so the position of a destroyed entity is not read. Distance is measured
    /// between positions, not collider edges, and the radius itself is outside.
    /// </summary>
    private bool Reaches(Entity thing) => Alive(thing) && Vector2.Distance(thing.Position, Entity.Position) < ExplodeRadius;

    private void Widen(Entity blast)
    {
        var effect = blast.Get<ParticleEffect>()!;
        effect.Radius = ExplodeRadius;
        // Scales the size range of this new instance, so one blast does not add to the next: with
        // radius 2, sizes 1 to 3 become 2 to 6.
        effect.Size = new Spread(effect.Size.Least * ExplodeRadius, effect.Size.Most * ExplodeRadius);
    }

    private void BreakAndBurn(Contact? collision)
    {
        foreach (var destructable in Destructables.FindAll(Reaches))
        {
            destructable.explosionPower = BreakingPower;
            destructable.Explode(collision, Entity.Position);
        }
        foreach (var (flame, sprite) in PSFire.FindAll(piece => Reaches(piece.Flame)))
        {
            flame.SetActive(true);
            sprite?.Color = Charred;
        }
    }
}
