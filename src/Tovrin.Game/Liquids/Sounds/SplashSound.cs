using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Liquids.Sounds;

/// <summary>Plays a splash when a liquid lands hard, and not again until it has calmed.</summary>
public sealed class SplashSound : Component
{
    private const float SplashChurn = 0.12f;
    private const float CalmChurn = 0.04f;

    public required FluidEmitter emitter;
    public required RandomPlaySound splash;

    private bool isSplashing;

    // Liquids splash while they react, when nothing else should be made.
    protected override void OnCreate() => splash.Prepare();

    protected override void OnStep()
    {
        var wasSplashing = isSplashing;
        isSplashing = emitter.Slots.Churn > (wasSplashing ? CalmChurn : SplashChurn);
        if (isSplashing && !wasSplashing)
            splash.RandomPlay();
    }
}
