using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Liquids.Products;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>A treasure chest: the knight wins by opening it, and the level is lost if it melts.</summary>
public sealed class Chest : TakebleObject
{
    private const float SpillRadius = 0.9f;
    private const float SpillInterval = 0.04f;

    // As many as a whole heap of coins, so that one loss list serves both.
    private const int MeltReports = 20;

    /// <summary>Raised as the lid opens, for its sound and sparkle.</summary>
    public readonly Signal onOpen = new();

    public required SkeletalAnimator sa;
    public required SkeletonClip open;
    public required VFXDestroying VFXdest;

    /// <summary>Its shape without the lid, so that a knight who has landed on it sinks into the gold.</summary>
    public Vector2[]? openOutline;

    /// <summary>Rocks that hit it break.</summary>
    public bool chestKillRocks;

    /// <summary>A rock that hits it destroys it.</summary>
    public bool killByRock;

    /// <summary>How many copies of <see cref="coin"/> spill out around it as the level starts.</summary>
    public int spawnCoinsCount;
    public Entity? coin;

    private bool isMelted;

    public static Chest? instance { get; private set; }

    public bool opened { get; private set; }

    public override Type ObjectType() => Type.CONTAINER;

    public override void Take()
    {
        if (opened)
            return;
        opened = true;
        sa.PlayAnimation(open, loop: false, force: true, mixTime: 0);
        if (openOutline != null)
            Get<PolygonCollider>()?.Points = openOutline;
        onOpen.Raise();
        GameplayController.Get?.needToGetRewardByForce = true;
        GameplayController.Get?.SetGameState(EGameplayState.GameOver);
    }

    public void DestroyChestByLava()
    {
        if (isMelted)
            return;
        isMelted = true;
        Get<Body>()?.Enabled = false;
        VFXdest.Activate();
        Run(Melting.Shrink(Entity));
        Log.Info("Chest melted");
        for (var i = 0; i < MeltReports; i++)
            EventsController.OnCondition.Raise(Condition.GOLD_MELTED);
    }

    protected override void OnCreate()
    {
        instance = this;
        if (coin != null)
            Run(Spill(coin));
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!contact.Other.Entity.IsOn(LayerController.Layer.Rock))
            return;
        if (chestKillRocks)
            Rock.Shatter(contact.Other.Entity);
        if (killByRock)
            DestroyChestByLava();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private IEnumerable<Wait> Spill(Entity original)
    {
        for (var i = 0; i < spawnCoinsCount; i++)
        {
            original.Copy(LevelLoader.GarbageParent, original.Position + Chance.InsideCircle * SpillRadius).SetActive(true);
            yield return Wait.Seconds(SpillInterval);
        }
    }
}
