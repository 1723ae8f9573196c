using Tovrin.Game.Combat.Fight.Hits;

namespace Tovrin.Game.Combat.Fight.Fighters;

/// <summary>One blow that a fighter knows: how it is asked for, what it plays, what it does and how long it holds him.</summary>
public sealed class Strike
{
    public string strikeName = "Null";
    public SkeletonClip? strikeAnimation;
    public AnimationReferenceChain strikeChainAnimations = new();
    public float damage;
    public bool breakHand;
    public bool canBeDodged = true;
    public float motionDelay = 0.2f;
    public float nextStrikeDelay = 0.5f;
    public string comboStrikeName = "";
    public Vector2 inputDirrection;
    public bool doubleTap;
    public Signal onStrike = new();
    public bool disabled;
    public bool addAnimationDurationDelay;
    public float strikeGuesssDistance = 0.3f;
    public CombatWeapon? customWeapon;

    public Strike() { }

    public Strike(float damage) => this.damage = damage;

    /// <summary>The length of its clip, or of its chain; nothing, with an error, when it has neither.</summary>
    public float AnimationDuration
    {
        get
        {
            if (strikeAnimation != null)
                return strikeAnimation.Duration;
            if (strikeChainAnimations.chainAnimations.Count > 0)
                return strikeChainAnimations.GetChainDuration();
            Log.Error($"Strike {strikeName} does not have any animations");
            return 0;
        }
    }

    public override string ToString() => $"Nm:[{strikeName}], dodge?:[{canBeDodged}] break?:[{breakHand}]";
}
