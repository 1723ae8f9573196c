namespace Tovrin.Game.CoreServices.Animation;

/// <summary>Sets an animator's trigger after a random wait, so that like things move out of step.</summary>
public sealed class AnimatorCoroutineTrigger : Component
{
    public required string triggerName;
    public float minDelay;
    public float maxDelay;

    public void DoCoroutine(Animator animator) =>
        Run(After(Chance.Range(minDelay, maxDelay), () => animator.SetTrigger(triggerName)));
}
