/*
 * Plays the life of an ad with a local card. Load starts Fetch, which waits, sets isLoaded and
 * reports the outcome. Show uses up the loaded ad and puts up a HouseCard, which calls Ended when
 * it finishes or is cancelled, and Ended removes it and reports Hidden.
 */
namespace Tovrin.Game.Platform.Ads;

/// <summary>An ad unit of the local source, which shows one kind of house card.</summary>
internal sealed class HouseAdUnit(LocalAdSource source, AdFormat format, string unitId) : IAdUnit
{
    private Routine loading;
    private HouseCard? card;
    private bool isLoaded;
    private int shows;

    public Signal<AdEvent> Reported { get; } = new();

    public bool IsReady => isLoaded && Network.IsReachable;

    public void Load()
    {
        // A fetch waits for as long as the source gives no answer, and further calls are dropped
        // meanwhile.
        if (!loading.IsRunning)
            loading = source.Run(Fetch());
    }

    public void Show(string placement)
    {
        ServicesLog.Write("ads", "show", ("format", $"{format}"), ("placement", placement));
        // A banner stays loaded after showing; other formats need a new Load, even if the display
        // then fails.
        isLoaded &= format == AdFormat.Banner;
        if (source.failsToDisplay)
        {
            source.Later(() => Report(AdEventKind.DisplayFailed));
            return;
        }
        card = source.cards[format].Instantiate<HouseCard>();
        card.Begin(tip: shows++, Ended);
        source.Later(() => Report(AdEventKind.Displayed));
    }

    public void Hide() => card?.Entity.Destroy();

    private IEnumerable<Wait> Fetch()
    {
        yield return Wait.RealSeconds(source.loadSeconds);
        while (!source.Answers)
            yield return Wait.Frame;
        isLoaded = !source.failsToLoad;
        Report(isLoaded ? AdEventKind.Loaded : AdEventKind.LoadFailed);
    }

    private void Ended(bool finished)
    {
        Hide();
        // A cancelled card earns no reward. With no delay the reward is reported before Hidden,
        // otherwise after it.
        if (finished && format == AdFormat.Rewarded)
        {
            if (source.rewardDelay > 0)
                source.Later(() => Report(AdEventKind.RewardReceived), source.rewardDelay);
            else
                Report(AdEventKind.RewardReceived);
        }
        Report(AdEventKind.Hidden);
    }

    private void Report(AdEventKind kind) => Reported.Raise(new AdEvent(kind, unitId, source.Name));
}
