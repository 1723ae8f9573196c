/*
 * Works out from the lasers listed in Connected whether a prism is lit, and sets looks, flame and
 * sound to match; Strike adds to that list and Disconnect takes away.
 */
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Mechanisms.Lasers;

// An emitter is always powered; a prism only while another beam ends on it.
public sealed partial class Laser
{
    public required Sprite EnabledLook, DisabledLook;
    public RandomPlaySound? buzzSound, activationSound;

    private readonly List<Laser> Connected = [];
    private bool prevPowered = true;

    public bool Powered { get; private set; } = true;

    private void UpdatePower()
    {
        Powered = Type != LaserType.Prism || Connected.Count > 0;
        (EnabledLook.Enabled, DisabledLook.Enabled) = (Powered, !Powered);
        if (Powered)
        {
            Flame.Play();
        }
        else
        {
            Flame.Stop();
            beam.SetPosition(0);
        }
        CheckSound();
    }

    private void CheckSound()
    {
        if (Powered)
            buzzSound?.PlayUnlessPlaying();
        else
            buzzSound?.Stop();

        // Plays only on the change from dark to lit.
        if (Powered && !prevPowered)
            activationSound?.PlayUnlessPlaying();
        else if (prevPowered && !Powered)
            activationSound?.Stop();
        prevPowered = Powered;
    }

    /// <summary>
    /// Runs before each new trace, so a prism that the beam has left goes dark unless another laser
    /// is still listed there.
    /// </summary>
    private void Disconnect()
    {
        foreach (var laser in LaserManager.Lasers)
            laser.Connected.Remove(this);
    }
}
