using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>One coin: it tumbles, melts, or is taken, flies off and pops. The reward does not depend on their number.</summary>
public sealed partial class Coin : Component
{
    private const float TumbleSpeed = 1;
    private const float ClinkSpeed = 1;
    private const float SecondsAfterPop = 5;

    public static readonly List<Coin> allCoins = [];
    public static readonly Signal CoinCollide = new();

    /// <summary>A coin has been taken and is to fly.</summary>
    public static readonly Signal<Coin> CoinPickedEvent = new();

    /// <summary>A coin has popped.</summary>
    public static readonly Signal CoinTaken = new();

    /// <summary>Its possible looks.</summary>
    public CoinType[] coins = [];
    public bool pickRandomSprite = true;

    public required Sprite mySprite;
    public required CircleCollider myCollider;
    public required Body m_rigidbody;
    public required VFXDestroying ParticleForLava;

    /// <summary>The pop, which calls <see cref="BlowUp"/> at its end.</summary>
    public required Animator myAnim;

    /// <summary>The pop's burst, on an inactive entity.</summary>
    public required ParticleEffect particleSystem;

    public RandomPlaySound? SpawnSounds;
    public RandomPlaySound? PickUpSounds;

    private int indexType;

    public float LifeTime { get; private set; }
    public bool IsTaken { get; private set; }
    public bool IsMelted { get; private set; }

    public void Take()
    {
        if (IsTaken)
            return;
        IsTaken = true;
        PickUpSounds?.RandomPlay();
        CoinPickedEvent.Raise(this);
    }

    /// <summary>Keeps the coin from all other takers for a while, and then takes it.</summary>
    public void TakeCoinAfter(float delay)
    {
        IsTaken = true;
        Run(After(delay, () =>
        {
            IsTaken = false;
            Take();
        }));
    }

    public void DestroyCoin()
    {
        if (IsMelted)
            return;

        // What is left of it must not pass for gold when the knight steps on it.
        (IsMelted, m_rigidbody.Enabled) = (true, false);
        ParticleForLava.Activate();
        Run(Melting.Shrink(Entity));
    }

    public void BlowUp()
    {
        Burst();
        Run(After(SecondsAfterPop, Entity.Destroy));
    }

    public void BlowUpRatMiniGame(float delay) => Run(After(delay, () =>
    {
        Burst();
        particleSystem.Entity.SetParent(LevelLoader.GarbageParent, keepWorldPose: true);
        Entity.Destroy();
    }));

    protected override void OnStart()
    {
        if (pickRandomSprite && !castleMode && coins.Length > 0)
        {
            var left = Chance.Range(0f, coins.Sum(type => type.probabilityShare));
            indexType = Math.Max(0, Array.FindIndex(coins, type => (left -= type.probabilityShare) <= 0));
            (mySprite.Picture, myCollider.Radius) = (coins[indexType].sprite, coins[indexType].radius);
        }
        allCoins.Add(this);
        SpawnSounds?.RandomPlay();
        if (isGem)
            InitGem();
        if (castleMode)
            Entity.Add(new Tappable(this));
    }

    protected override void OnFrame()
    {
        LifeTime += Time.Delta;

        // A heap is laid with its coins held from rolling, so that it stands until it is knocked over or loses its footing.
        if (m_rigidbody.FreezeRotation && m_rigidbody.Velocity.Length() > TumbleSpeed)
            m_rigidbody.FreezeRotation = false;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length() <= ClinkSpeed)
            return;
        CoinCollide.Raise();
        if (m_rigidbody.FreezeRotation)
            m_rigidbody.FreezeRotation = false;
    }

    protected override void OnDestroy() => allCoins.Remove(this);

    private void Burst()
    {
        particleSystem.Picture = coins.ElementAtOrDefault(indexType)?.particleSprite ?? particleSystem.Picture;
        particleSystem.Entity.SetActive(true);
        CoinTaken.Raise();
    }

    public sealed class CoinType
    {
        public required Picture sprite;
        public required float radius;
        public float probabilityShare = 1;
        public Picture? particleSprite;
    }
}
