using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Ui.Hud;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>A monster: it paces its ledge, fights, crushes whomever it drops on, burns gold, and pays when it dies.</summary>
public sealed partial class Enemy : FightingCreature
{
    private const float CrushHeight = 0.7f;
    private const float CrushDamage = 999;
    private const float RestAfterCrush = 5;
    private const float ForGood = 1000;
    private const float GloatMix = 0.2f;

    // A victor nearer the fallen knight than this, on his floor, would stand in his body and hide it.
    private const float BodyRoom = 1.8f;
    private const float FloorHeight = 1.2f;

    // Where a victor lands from his hop, from the fallen knight, unless a wall stops him first.
    private const float GloatingDistance = 2.4f;
    private const float HopLift = 2.5f;

    public SkeletonClip? onWin;
    public int burnCoinsToLose = 6;
    public bool burnCoinsOnContact = true;
    public int minReward;
    public int maxReward = 6;

    private int coinsBurned;

    protected override SkeletonClip? VictoryClip => onWin;

    public override void Die()
    {
        if (Chance.Range(minReward, maxReward + 1) is > 0 and var reward)
        {
            ResourcesController.Get.AddResource(ResourceType.COIN, reward, free: true, "Enemy_Dead");
            UI_GameCanvas.Get?.CreateUIHolderPanel(Entity, reward);
        }
        if (health?.deathType == Health.EDeathType.Animation)
            (m_capsuleCollider.Enabled, m_rigidbody.Type) = (false, BodyType.Static);
        base.Die();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileEnabled(EventsController.OnGameOver, StandClearOfTheFallen);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        timeToStuck = PatienceAtObstacle;
        leftPatrolPoint = rightPatrolPoint = PatrolOrigin;
        CalculatePatrolZone();
    }

    protected override void OnGrounded()
    {
        CalculatePatrolZone();
        if (Hero.instance is not { } knight)
            return;
        knight.FindClosestTarget();
        FindClosestTarget();
    }

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other.Entity;
        if (LayerController.IsKillable(other.Layer) && Entity.Position.Y - other.Position.Y > CrushHeight)
            Crush(other);
        if (burnCoinsOnContact && other.IsOn(LayerController.Layer.Gold) && other.Get<Coin>() is { } coin)
            Burn(coin);
    }

    private void Crush(Entity victim)
    {
        Log.Info($"<color=orange>Enemy kill {victim.Name} from above</color>");
        victim.Get<Health>()?.GetDamage(CrushDamage, Health.DamageType.OMNI);
        StopCharacter(RestAfterCrush);
        if (!victim.IsOn(LayerController.Layer.Player))
            return;

        Log.Info("Happy");
        StopCharacter(ForGood);

        // It bounces clear, or it would gloat unseen behind the fallen knight.
        HopClearOf(victim, victim.Position.X > 0 ? -1 : 1);
    }

    // The one who struck the knight down hops back from his body and gloats, so that the defeat shows them apart.
    private void StandClearOfTheFallen(Condition condition, EGameEvent outcome)
    {
        // The knight tells of his death before he lies down.
        if (condition != Condition.PLAYER_DIE || Hero.instance is not { } knight || IsDead
            || m_rigidbody.Type != BodyType.Dynamic)
            return;
        var way = Entity.Position - knight.Entity.Position;
        if (MathF.Abs(way.X) >= BodyRoom || MathF.Abs(way.Y) >= FloorHeight)
            return;
        StopCharacter(ForGood);
        HopClearOf(knight.Entity, way.X >= 0 ? 1 : -1);
    }

    // It lands the same way off from him whether it hops from his head or from his floor, and gloats.
    private void HopClearOf(Entity knight, int side)
    {
        var (across, height, fall) = (MathF.Abs(Entity.Position.X - knight.Position.X),
            MathF.Max(0, Entity.Position.Y - knight.Position.Y), MathF.Abs(PhysicsWorld.Gravity.Y));
        var airborne = (HopLift + MathF.Sqrt((HopLift * HopLift) + (2 * fall * height))) / fall;
        m_rigidbody.Velocity = new(side * MathF.Max(0, GloatingDistance - across) / airborne, HopLift);
        m_creatureAnimator?.PlayAnimation(m_creatureAnimator.happy, ForGood, isLoop: true, force: true, GloatMix);
    }

    private void Burn(Coin coin)
    {
        coin.DestroyCoin();
        if (++coinsBurned >= burnCoinsToLose)
            WinLooseCondition.Get?.CheckCondition(Condition.GOLD_MELTED);
    }
}
