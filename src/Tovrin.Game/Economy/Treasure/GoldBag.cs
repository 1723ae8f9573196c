/*
 * Counts the coins that CoinsSucker brings in, shows the count and passes it on through
 * CoinTakeAction. Each landing also restarts a short bump of the bag's scale, measured from
 * localScale, the resting size that OnStart records. A rat can carry the bag off on a bone of its
 * skeleton, and a win bursts it, throwing out coins that pop a few seconds later. The newest bag
 * is reachable through bagInstance until it is destroyed.
 */
using Tovrin.Engine.Rendering.Typography;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>The bag of a rats level: gathered coins fly into it, and what it holds is the reward.</summary>
public sealed class GoldBag : Component
{
    private const string CarryingBone = "Hand_left3";
    private const float CarriedScale = 0.7f;
    private const float ThrownScale = 1.3f;
    private const float TossSpeed = 2.5f;
    private const float ScatterSpeed = 2;
    private const float SteepestDip = 0.2f;
    private const int DeveloperCoins = 100;

    /// <summary>Raised with the new count whenever a coin lands.</summary>
    public static readonly Signal<int> CoinTakeAction = new();

    public required Entity goldPosition;
    public required SkeletalAnimator m_skeletalAnimator;
    public required SkeletonClip gets;
    public required SkeletonClip knots;
    public required AnimationReferenceChain onTakeAnimation;
    public required WorldText coinsText;
    public required Template coin;
    public RandomPlaySound? pickedUpSounds;
    public Vector2 handPivotOffset;

    /// <summary>What is added to its scale as a coin lands.</summary>
    public Curve scaleCurve = Curve.Constant(0);
    public float scaleSpeed = 5;

    public int coinsCount;

    private Vector2 localScale;
    private Routine bump;

    public static GoldBag? bagInstance { get; private set; }

    /// <summary>Tosses a coin up from a place, as the bag and the rats do.</summary>
    public static Coin Throw(Template coin, Vector2 from)
    {
        var thrown = coin.Instantiate<Coin>(LevelLoader.GarbageParent, from, made => made.Scale *= ThrownScale);
        // A steep dip is turned into a slight rise: (0.6, -0.5) becomes (0.6, 0.2), which gives a
        // velocity of about (1.9, 3.1). The scatter takes at most 2 from the toss of 2.5, so the
        // coin leaves upwards.
        var scatter = Chance.InsideCircle;
        if (scatter.Y < -SteepestDip)
            scatter.Y = SteepestDip;
        thrown.m_rigidbody.Type = BodyType.Dynamic;
        thrown.m_rigidbody.Velocity = TossSpeed * Vector2.UnitY + ScatterSpeed * scatter.Normalized();
        return thrown;
    }

    public void Gets() => m_skeletalAnimator.PlayAnimation(onTakeAnimation, force: true);

    public void OnTakenByRat(Skeleton boss)
    {
        // The carrier follows the hand and the bag hangs from it, so the bag keeps its offset from
        // the bone.
        var carrier = new Entity("BagOffset", LevelLoader.GarbageParent) { Position = Entity.Position + handPivotOffset };
        Entity.SetParent(carrier, keepWorldPose: true);
        carrier.Add(new BoneFollower { Skeleton = boss, Bone = CarryingBone });
        bump.Stop();
        // Shrinks the resting size as well, so that later bumps swell from the carried size and do
        // not restore the old one.
        Entity.Scale = localScale *= CarriedScale;
        Gets();
    }

    public void ExplodeBagByWin()
    {
        // Whole halves only: 21 coins throw 10, and a single coin throws none. The count itself
        // stays as it was.
        for (var i = 0; i < coinsCount / 2; i++)
            Throw(coin, Entity.Position + Vector2.UnitY).BlowUpRatMiniGame(Chance.Range(3f, 5f));
        // The children are hidden and not the bag, because OnDisable destroys the whole entity.
        foreach (var child in Entity.Children)
            child.SetActive(false);
    }

    protected override void OnCreate() => bagInstance = this;

    protected override void OnStart()
    {
        WhileAlive(CoinsSucker.CoinTakeEvent, CoinTaken);
        localScale = Entity.Scale;
        coinsText.Text = $"{coinsCount}";
    }

    protected override void OnFrame()
    {
        if (!Keys.WentDown(Key.E))
            return;
        coinsCount = DeveloperCoins;
        ExplodeBagByWin();
    }

    protected override void OnDisable() => Entity.Destroy();

    protected override void OnDestroy()
    {
        // A newer bag may have registered itself before this one goes, and its entry must stay.
        if (bagInstance == this)
            bagInstance = null;
    }

    private void CoinTaken()
    {
        pickedUpSounds?.RandomPlay();
        m_skeletalAnimator.PlayAnimation(Chance.Value > 0.5f ? gets : knots, loop: false, force: true, mixTime: 0);
        coinsText.Text = $"{++coinsCount}";
        CoinTakeAction.Raise(coinsCount);
        bump.Stop();
        // Each step is set from the resting size, so a bump cut short by the next coin leaves
        // nothing behind. At a speed of 5 it lasts 0.2 seconds.
        bump = Run(Tween(1 / scaleSpeed, t => Entity.Scale = localScale + new Vector2(scaleCurve.Evaluate(t))));
    }
}
