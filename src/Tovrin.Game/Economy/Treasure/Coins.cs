using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>The jingle of a heap: one loop that swells with every knock and dies away between them.</summary>
public sealed class Coins : Component
{
    private const float VolumePerKnock = 0.1f;
    private const float Silence = 0.01f;

    public required Speaker audioSource;
    public float maxVol = 0.5f;

    /// <summary>The volume lost in a second.</summary>
    public float speedVol = 4;

    protected override void OnEnable() =>
        WhileEnabled(Coin.CoinCollide, () => audioSource.Volume = MathF.Min(audioSource.Volume + VolumePerKnock, maxVol));

    protected override void OnFrame()
    {
        audioSource.Mute = !SettingsController.SoundsOn || Time.Scale == 0;
        if (audioSource.Volume <= Silence)
        {
            audioSource.Stop();
            return;
        }
        audioSource.Volume = MathF.Max(0, audioSource.Volume - speedVol * Time.Delta);
        if (!audioSource.IsPlaying)
            audioSource.Play();
    }
}
