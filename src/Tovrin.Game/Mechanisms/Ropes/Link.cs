using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>One link of a chain, which the chain adds to each entity that it lays out.</summary>
public sealed class Link : Component
{
    private const float CreakingSpeed = 1;
    private const float ExplosionSeconds = 5;
    private const float PartingSpeed = 3;

    /// <summary>Raised for every link of a chain that is cut.</summary>
    public static readonly Signal<Entity> cutEvent = new();

    public readonly Signal removeMeFromList = new();

    public required Chain parentChain;
    public required Body body;
    public required Hinge hingeJoint2D;

    private bool vfx;

    public static int RopeLayer => Layers.Named("Rope");

    public Sprite? spriteRenderer => Entity.GetInChildren<Sprite>();

    /// <summary>Marks it to explode when it is cut; the mark is never taken back.</summary>
    public void Init(bool explodes) => vfx |= explodes;

    /// <summary>Opens its joint, and flicks the loose end aside so that the cut can be seen.</summary>
    public void Sever()
    {
        if (!parentChain.IsCut)
        {
            body.Velocity += Entity.Up * PartingSpeed;
            parentChain.chainManager?.fray.Instantiate(LevelLoader.GarbageParent, Entity.Position);
        }
        hingeJoint2D.Enabled = false;
    }

    public void Cut()
    {
        LetThrough();
        if (vfx && parentChain.chainManager is { } manager)
            manager.explodeRope.Instantiate(LevelLoader.GarbageParent, Entity.Position).DestroyAfter(ExplosionSeconds);
    }

    public void ForceCut()
    {
        SoundController.Get?.RopeCutPlay();
        LetThrough();
    }

    public void CutAndExplode() => ForceCut();

    protected override void OnFrame()
    {
        if (!parentChain.IsCut && body.Velocity.Length() > CreakingSpeed)
            SoundController.Get?.RopeTensionPlay();
    }

    protected override void OnDestroy() => removeMeFromList.Raise();

    private void LetThrough()
    {
        Get<Collider>()?.IsTrigger = true;
        cutEvent.Raise(Entity);
    }
}
