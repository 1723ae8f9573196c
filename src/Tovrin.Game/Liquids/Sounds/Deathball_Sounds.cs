/*
 * Contact callbacks stamp the step and swell the wall sound, while the frame update compares the
 * ball's speed with that of the frame before. Touching at speed swells the rolling loop; dropping
 * below minSpeed while touching plays the thud once. Loop and wall sounds ebb each frame, so they
 * last only while contacts keep feeding them.
 */
using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Liquids.Sounds;

/// <summary>The sounds of a death ball: its rolling, its knocks on walls and the thud as it stops.</summary>
public sealed class Deathball_Sounds : Component
{
    private const float MostVolume = 0.5f;
    private const float Gain = 0.1f;
    private const float FadePerSecond = 2;

    public required Body rigidbody2D;
    public Speaker? HitAS, WallAS, LoopAS;
    public float minSpeed = 0.1f;

    /// <summary>A contact whose normal lies within half this angle of level is a wall.</summary>
    public float wallSoundNormalAngle = 100;

    private float curSpeed;
    private long lastContactStep = long.MinValue;

    protected override void OnEnable()
    {
        WhileEnabled(SettingsController.SoundsOnEvent, CheckSoundOn);
        WhileEnabled(SettingsController.SoundsOffEvent, CheckSoundOn);
        // The signals are heard only while enabled, so the present setting is read here as well.
        CheckSoundOn();
    }

    protected override void OnFrame()
    {
        var (prevSpeed, hasCollision) = (curSpeed, lastContactStep == Time.StepCount);
        curSpeed = rigidbody2D.Velocity.Length();
        if (hasCollision && curSpeed >= minSpeed)
        {
            // At 60 frames a second this adds 0.1 and the Ebb below takes about 0.03, so the loop
            // builds up within a few frames.
            LoopAS?.Swell(Gain, MostVolume);
        }
        else if (hasCollision && prevSpeed >= minSpeed)
        {
            HitAS?.Volume = MostVolume;
            HitAS?.Play();
        }
        LoopAS?.Ebb(FadePerSecond);
        WallAS?.Ebb(FadePerSecond);
    }

    protected override void OnContactBegin(Contact contact) => OnContactStay(contact);

    protected override void OnContactStay(Contact contact)
    {
        lastContactStep = Time.StepCount;
        // Abs folds left and right walls together: a normal of (-0.8, 0.6) gives about 37 degrees,
        // within 50, while a floor's (0, 1) gives 90.
        if (curSpeed >= minSpeed && Vector2.Abs(contact.Normal).Angle() <= wallSoundNormalAngle / 2)
            WallAS?.Swell(Gain, MostVolume);
    }

    private void CheckSoundOn()
    {
        foreach (var speaker in new[] { HitAS, WallAS, LoopAS })
            speaker?.Mute = !SettingsController.SoundsOn;
    }
}
