using System.Diagnostics.CodeAnalysis;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>The knight whom the player leads through a level. There is one at a time.</summary>
public sealed partial class Hero : FightingCreature
{
    private const float RestOfTheLevel = 1000;
    private const float SadMix = 0.2f;

    // A victor farther than this from the fallen knight would stretch the frame of his defeat too wide.
    private const float VictorNearness = 3;
    private const string HeadBone = "hair_4";

    public static readonly Signal OnAppear = new();

    public required AnimationReferenceChain dieChainSoul;
    public required AnimationReferenceChain meetPrincess;
    public required SkeletonClip runForDoor;
    public List<SkeletonClip> randomOnFinishAnimations = [];

    /// <summary>What the camera follows after his death.</summary>
    public required Entity ghostTransform;
    public Entity? heartSkeletal;

    public static Hero? instance { get; private set; }
    public static Vector2 position => instance?.Entity.Position ?? default;
    public static Vector2 centerPosition => position + Vector2.UnitY;

    public CreatureSkeletalAnimator Animator => m_creatureAnimator!;

    public void SetVisible(bool visible) => Animator.skeletonAnimation?.Enabled = visible;

    public void StuckToTheHead(Entity thing) => Animator.Slot_AttachObject(thing, HeadBone);

    public void FlipKnightAtCreation() => FlipByDirrection(-Entity.Position.X);

    public override void GetDamage(Health.DamageType type)
    {
        StopCharacter(Animator.onHit?.Duration ?? 0);
        if (type == Health.DamageType.HOT)
            Animator.PlayAnimation(Animator.onHit);
    }

    /// <summary>What a defeat is framed with besides the ghost: the one who struck him down, or else the monster that stands
    /// nearest, if he stands near; otherwise the body.</summary>
    public Entity DefeatPartner
    {
        get
        {
            FightingCreature? victor = IsNearAndStanding(currentTarget) ? currentTarget : null;
            foreach (var monster in victor == null ? World.FindAll<Enemy>() : [])
            {
                if (IsNearAndStanding(monster) && (victor == null || DistanceTo(monster) < DistanceTo(victor)))
                    victor = monster;
            }
            return victor?.Entity ?? Entity;
        }
    }

    private float DistanceTo(FightingCreature other) => Vector2.Distance(other.Entity.Position, Entity.Position);

    private bool IsNearAndStanding([NotNullWhen(true)] FightingCreature? other) =>
        other is { IsDead: false } && Alive(other) && DistanceTo(other) < VictorNearness;

    public override void Die()
    {
        Log.Info("Hero DIE!");
        Animator.PlayAnimationChain(dieChainSoul, force: true);
        EventsController.OnCharacterDie.Raise();
        EventsController.OnCondition.Raise(Condition.PLAYER_DIE);
        if (isGrounded)
            m_rigidbody.Enabled = false;
        // Halfway between the ghost and the body or his victor, so that the floor stays clear of the buttons as the ghost
        // rises, and the one who struck him down is seen beside him.
        CameraController.Get?.SetTarget(ghostTransform, DefeatPartner);
        base.Die();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        WhileAlive(EventsController.OnGamePhaseChanged, OnGamePhaseChanged);
        WhileAlive(EventsController.OnGameOver, OnGameOver);
        WhileAlive(WinLooseCondition.PrepareToGameOver, () => winIsUnderWay = true);
        heartSkeletal?.SetActive(false);
        Animator.win.chainAnimations[1].randomAnimations = randomOnFinishAnimations;
        OnAppear.Raise();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
            instance = null;
    }

    protected override void CreateureBehaviour()
    {
        base.CreateureBehaviour();
        ReadDeveloperKeys();
        if (Phase is not (null or EGameplayState.GameOver or EGameplayState.WaithHeroCombat) && !IsDead)
            Fidget();
        if (Phase == EGameplayState.PlayerInput && GetState() == ECreatureState.IDLE)
            RetryWalk();
    }

    protected override void GameStateChanged()
    {
        if (Core.CurrentState is CoreState.DieKnightWater or CoreState.DieKnightGas or CoreState.DieKnightLava)
            Die();
    }

    protected override void OnStateChanged(ECreatureState newState)
    {
        if (newState == ECreatureState.COMBAT && Phase != EGameplayState.GameOver)
            GameplayController.Get?.SetGamePhase(EGameplayState.WaithHeroCombat);
    }

    protected override bool StepsBackFromTheFallen => true;

    protected override void OnDoneCombat()
    {
        base.OnDoneCombat();

        // A walk that the fight broke off may still be winding down, and would keep the next one from starting.
        moveToNextPoint.Stop();

        // A mechanism that stopped during the fight has handed him his turn already, and nobody will hand it to him again.
        if (Phase == EGameplayState.WaithHeroCombat)
            GameplayController.Get?.SetGamePhase(EGameplayState.HeroMovement);
        else if (Phase == EGameplayState.HeroMovement)
            WalkOn();
    }

    private void OnGameOver(Condition condition, EGameEvent outcome)
    {
        StopCharacter(RestOfTheLevel);
        if (outcome == EGameEvent.Win)
        {
            Log.Info("On game over");
            Animator.PlayAnimationChain(condition == Condition.PRINCESS_SAVED ? meetPrincess : Animator.win, force: true);
        }
        else if (outcome == EGameEvent.Loose)
        {
            Animator.PlayAnimation(Animator.sad, RestOfTheLevel, isLoop: true, force: false, SadMix);
        }
    }
}
