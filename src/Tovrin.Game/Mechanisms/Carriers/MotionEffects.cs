using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>The rumble and dust of a lift, wheel or platform while it moves.</summary>
public sealed class MotionEffects : Component
{
    public RandomPlaySound? MoweSound;
    public ParticleEffect? MowePS;

    public void MoweFX_Start()
    {
        MoweSound?.PlayUnlessPlaying();
        MowePS?.Play();
    }

    public void MoweFX_Stop()
    {
        MoweSound?.Stop();
        MowePS?.Stop();
    }
}
