using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>The thuds of a chest against floors and walls, as loud as it is fast.</summary>
public sealed class ChestAudioManager : Component
{
    private const float LeastSpeed = 0.1f;
    private const float SteepestFloor = 45;

    public required RandomPlaySound ChestHitWallSounds;
    public required RandomPlaySound ChestHitFloorSounds;

    protected override void OnContactBegin(Contact contact)
    {
        // The contact is reported after the impact has already stopped the body.
        var speed = contact.RelativeVelocity.Length();
        if (speed <= LeastSpeed || ChestHitFloorSounds.IsPlaying)
            return;
        if (MathF.Abs(Maths.DeltaAngle(90, contact.Normal.Angle())) <= SteepestFloor)
        {
            ChestHitWallSounds.Stop();
            Play(ChestHitFloorSounds, speed);
        }
        else if (!ChestHitWallSounds.IsPlaying || ChestHitWallSounds.playSound.MultiplyVolume < speed)
        {
            Play(ChestHitWallSounds, speed);
        }
    }

    private static void Play(RandomPlaySound sound, float speed)
    {
        sound.playSound.MultiplyVolume = speed;
        sound.RandomPlay();
    }
}
