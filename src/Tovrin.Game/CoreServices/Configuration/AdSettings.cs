namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The pacing of ads.</summary>
public sealed class AdSettings
{
    public float percentChanceToShowADLifeRewardPanel;

    /// <summary>Holds until the remote configuration has answered.</summary>
    public int secondsBetweenTwoAds;
}
