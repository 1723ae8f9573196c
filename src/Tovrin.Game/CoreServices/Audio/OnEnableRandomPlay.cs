namespace Tovrin.Game.CoreServices.Audio;

/// <summary>Plays a sound each time it is enabled.</summary>
public class OnEnableRandomPlay : Component
{
    /// <summary>When content names none, the one on this entity.</summary>
    public RandomPlaySound? randomPlaySound;

    protected override void OnEnable() => (randomPlaySound ?? Get<RandomPlaySound>())?.RandomPlay();
}
