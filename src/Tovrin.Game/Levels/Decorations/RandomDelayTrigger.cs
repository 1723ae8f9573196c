using Tovrin.Game.CoreServices.Animation;

namespace Tovrin.Game.Levels.Decorations;

/// <summary>Lets an animator's state end after a random wait; the state calls it with an event at its start.</summary>
public sealed class RandomDelayTrigger : Component
{
    public void OnStateEnter() => Get<AnimatorCoroutineTrigger>()!.DoCoroutine(Get<Animator>()!);
}
