/*
 * Carries a boss from spawning to death. Cuts and rocks arrive through OnSlice and OnRockDamage;
 * lost health becomes hurt effects and coins or, at zero, death. While he lives, each behaviour
 * update walks him and then runs DoorsLogic, which may start the bag routine or a teleport. The
 * teleport reports back through CameOut, which restarts the path and makes the next door check
 * choose the frame that hides him. Once isDie is set, that update stops and no second death can
 * begin.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Paths;

namespace Tovrin.Game.Combat.Rats;

/// <summary>A boss rat: it walks the path to the gold bag under a health bar, and carries the bag off if it gets there.</summary>
public sealed partial class SlisableBoss : MovableCreature, ISlisable
{
    private const float DoorNear = 1;
    private const float DoorTeleport = 0.3f;
    private const float BagReach = 0.55f;
    private const float DeathMix = 0.1f;
    private const float DeathStop = 100;
    private const float DieDelay = 1.5f;
    private const float ArmourBreakShare = 0.1f;
    private const float RockShare = 0.7f;
    private const float CoinLifeInBag = 1.5f;

    public static readonly List<SlisableBoss> all = [];

    /// <summary>
    /// Hides the inherited health, so code that reads it through a base-class reference does not
    /// see this value.
    /// </summary>
    public new float health = 1000;
    public RandomPlaySound? onHitSounds, onDieSounds, onArmorHitSounds;
    public Health? m_healthForTint;
    public required Skeleton mr;
    public required SkeletonClip takeBag, walkWithBag;
    public float percentToDropMonet = 3;
    public float maxHealth;
    public required HealthBar healthBar;
    public bool isArmored;
    public Body? armor;
    public bool recheckVisiblePathWhenGrounded;
    public bool isNearDoor;
    public bool isDie;
    /// <summary>
    /// Damage not yet paid out in coins; after each Hurt it is less than one coin's step.
    /// </summary>
    public float damageStored;

    private Routine takeGoldBag;

    /// <summary>The door that he is coming out of, whose frame stands in front of him until he is clear of it.</summary>
    private EnvironmentDoor1? comingOutOf;
    private bool justCameOut = true;

    public void SetArmored(bool armored)
    {
        Log.Info($"{Entity.Name} is armored: {armored}");
        isArmored = armored;
        armor?.Entity.SetActive(armored);
        healthBar.SetImmortal(armored);
    }

    public void OnSlice(float damage)
    {
        // Armour absorbs the whole cut: health stays as it was and no coins are earned.
        if (isArmored)
        {
            healthBar.SetFill(health / maxHealth);
            onArmorHitSounds?.RandomPlay();
            return;
        }
        if (health > 0)
        {
            health -= damage;
            healthBar.SetFill(health / maxHealth);
        }
        // Health is tested again after the subtraction, so a killing cut skips Hurt and pays no
        // coins. Later cuts on the dead boss do nothing, as isDie is already set.
        if (health > 0)
            Hurt(damage);
        else if (!isDie)
            DieOfWounds();
    }

    /// <summary>
    /// The rock's own damage is ignored in favour of a share of full health. Without armour, at
    /// 1000 health, one rock takes 700 and a second kills.
    /// </summary>
    public void OnRockDamage(float damage)
    {
        if (!isArmored)
        {
            OnSlice(maxHealth * RockShare);
            return;
        }
        // The armour must come off first, or OnSlice would absorb this blow too.
        SetArmored(false);
        OnSlice(maxHealth * ArmourBreakShare);
        if (armor is { } piece)
        {
            // SetArmored has just hidden the piece, so it is shown again before it flies off.
            // Clearing the field afterwards keeps a later SetArmored from touching it.
            piece.Entity.SetActive(true);
            ArmourPiece.KnockOff(piece);
            armor = null;
        }
        onArmorHitSounds?.RandomPlay();
    }

    public void SpawnCoin()
    {
        if (SliceGameController.Get is { } game)
            GoldBag.Throw(game.coin, Entity.Position).TakeCoinAfter(CoinLifeInBag);
    }

    protected override void OnCreate()
    {
        // Every share and the bar's fill are measured against this, so starting health must be set
        // before creation.
        maxHealth = health;
        StartMoveToPoint();
        // He is drawn before his first frame's walk, already in the doorway.
        DoorsLogic();
    }

    protected override void OnStart()
    {
        if (!isDie)
            all.Add(this);
    }

    protected override void OnDestroy() => all.Remove(this);

    protected override void CreateureBehaviour()
    {
        if (isDie)
            return;
        base.CreateureBehaviour();
        DoorsLogic();
    }

    protected override void CreateureBehaviourFixed()
    {
        if (leaving)
            Leave();
        else
            base.CreateureBehaviourFixed();
    }

    private void Hurt(float damage)
    {
        m_healthForTint?.Tint();
        onHitSounds?.RandomPlay();
        damageStored += damage;

        // The remainder is taken at equality too, or a coin would be paid twice for the same damage.
        var step = maxHealth / 100 * percentToDropMonet;
        // With 1000 health and 3 percent the step is 30: a stored 70 pays 2 coins and leaves 10
        // for the next hit.
        var coins = (int)(damageStored / step);
        for (var i = 0; i < coins; i++)
            SpawnCoin();
        if (damageStored >= step)
            damageStored %= step;
    }

    private void DieOfWounds()
    {
        isDie = true;
        // Leaves the list at once, while the body is still playing its death; the removal in
        // OnDestroy then finds nothing.
        all.Remove(this);
        onDieSounds?.RandomPlay();
        StopCharacter(DeathStop);
        SetMotionVector(default);
        mr.TimeScale = 1;
        m_creatureAnimator?.PlayAnimation(m_creatureAnimator.die, loop: true, force: false, mixTime: DeathMix);
        m_creatureAnimator?.AddOnAnimationCompleteEvent(() => mr.Enabled = false);
        healthBar.Entity.SetActive(false);
        SliceGameController.Get?.OnBossDieDelay(DieDelay);
    }

    private void DoorsLogic()
    {
        isNearDoor = false;
        BagTakeLogic();
        foreach (var door in EnvironmentDoor1.all)
        {
            var distance = Vector2.Distance(Entity.Position, door.doorCenter.Position);
            if (distance < DoorNear)
                isNearDoor = true;
            // Within 0.3 of a door he goes through it, but only if it leads somewhere and
            // moveToNextPoint is not running. At 0.6 he merely counts as near.
            if (distance < DoorTeleport && !moveToNextPoint.IsRunning && door.teleportTarget != null)
                door.TeleportCharacter(this, fadeOut: true, delay: 1, onTeleport: CameOut);
        }
        // Comes after the loop because it relies on the finished isNearDoor.
        ShowThroughDoorway();
    }

    // Coming out, he is seen only through the doorway: the frame stands in front of him until none of him is behind it.
    // A door that he merely walks past stands behind him.
    private void ShowThroughDoorway()
    {
        // The door is chosen once per arrival. When he no longer overlaps its frame it is dropped,
        // and walking back behind the frame does not restore it.
        if (justCameOut)
            (comingOutOf, justCameOut) = (isNearDoor ? NearestDoor() : null, false);
        if (comingOutOf?.Frame is not { } frame || mr.Covers is not { } figure || !figure.Overlaps(frame.Covers))
            comingOutOf = null;
        mr.HiddenBy = comingOutOf?.Frame;
    }

    private EnvironmentDoor1? NearestDoor() => EnvironmentDoor1.all
        .Select(door => (door, distance: Vector2.Distance(Entity.Position, door.doorCenter.Position)))
        .Where(near => near.distance < DoorNear).OrderBy(near => near.distance).Select(near => near.door).FirstOrDefault();

    private void CameOut()
    {
        justCameOut = true;
        StartMoveToPoint();
    }

    private void BagTakeLogic()
    {
        // Checked on every pass, so the running routine and tookBag keep a second taking from
        // starting.
        if (GoldBag.bagInstance is { } bag && !takeGoldBag.IsRunning && !tookBag
            && Vector2.Distance(bag.Entity.Position, Entity.Position) < BagReach)
            takeGoldBag = Run(IETakeGoldBag());
    }
}
