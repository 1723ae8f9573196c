namespace Tovrin.Game.Services.Ads;

/// <summary>
/// The daily limit of a rewarded placement: its ads come in blocks, with waits (in seconds) inside and between them.
/// </summary>
public record struct PlacementTimer
{
    public string? placementName;
    public float timerBetweenAdBlocks;
    public int countOfAdsInBlock;

    /// <summary>Whether a used-up day ends at the next local midnight, and not 24 hours after its last ad.</summary>
    public bool isResetTimerInMidnight;

    public float timerBetweenAds;
    public int countOfBlocksInDay;

    public readonly long AdsInDay => (long)countOfAdsInBlock * countOfBlocksInDay;

    /// <summary>When the placement opens again, given its last ad and the number of ads today.</summary>
    public readonly DateTime Reopens(DateTime last, int count)
    {
        if (count >= AdsInDay)
            return (isResetTimerInMidnight ? last.Date : last).AddDays(1);
        return last.AddSeconds(countOfAdsInBlock > 0 && count % countOfAdsInBlock != 0 ? timerBetweenAds : timerBetweenAdBlocks);
    }
}
