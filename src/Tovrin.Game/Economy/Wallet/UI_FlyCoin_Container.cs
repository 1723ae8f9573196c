/*
 * Moves one coin from its start box to its target box and reports the arrival. Both boxes must be
 * set beforehand: OnStart places the coin at the first, and FlyToTarget starts the flight to the
 * second. The coin destroys its own entity at the end.
 */
using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Economy.Wallet;

/// <summary>One coin that flies across the screen into a coin counter.</summary>
public sealed class UI_FlyCoin_Container : Component
{
    private const float Pull = 7.5f;
    private const float ArrivalDistance = 10;
    private const float BurstDistance = 50;

    /// <summary>Raised when any flying coin arrives.</summary>
    public static readonly Signal DestroyedEvent = new();

    public readonly Signal DestroyedEventToParent = new();

    public Animator? animator;
    public required Entity UI_FlyCoin;
    public Box? StartTarget;
    public Box? FinalTarget;
    public PublicVibration? publicVibration;

    /// <summary>An effect that ends by itself.</summary>
    public required Template SparksBurstParticleSystem;

    public void SetStartPos(Box startPos) => StartTarget = startPos;

    public void SetTargetPos(Box targetPos) => FinalTarget = targetPos;

    public Animator? GetAnimator() => animator ?? Get<Animator>();

    public void FlyToTarget()
    {
        animator?.Enabled = false;
        Run(Fly());
    }

    protected override void OnStart()
    {
        if (StartTarget != null)
            Entity.Position = StartTarget.Entity.Position;
    }

    private IEnumerable<Wait> Fly()
    {
        yield return Wait.Frame;
        var hasBurst = false;
        // The target is read anew each frame, so a moving counter is followed. With no target the
        // loop ends at once, and the arrival is still reported.
        while (FinalTarget?.Entity.Position is { } target
            && Vector2.Distance(UI_FlyCoin.Position, target) is > ArrivalDistance and var left)
        {
            if (!hasBurst && left < BurstDistance)
            {
                hasBurst = true;
                SparksBurstParticleSystem.Instantiate(Entity.Parent, target);
            }
            // Covers a share of the remaining way, 0.125 at 60 frames a second, so the coin slows
            // as it nears and needs ArrivalDistance to finish.
            UI_FlyCoin.Position = Maths.Lerp(UI_FlyCoin.Position, target, Time.RealDelta * Pull);
            yield return Wait.Frame;
        }
        publicVibration?.Vibration_LightImpact();
        DestroyedEvent.Raise();
        DestroyedEventToParent.Raise();
        Entity.Destroy();
    }
}
