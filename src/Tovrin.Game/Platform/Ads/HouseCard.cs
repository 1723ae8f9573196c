using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Platform.Ads;

/// <summary>What stands where an ad would: a card with a play tip, which may run for a while and then end.</summary>
public sealed class HouseCard : Component
{
    /// <summary>How long it runs, in real time; at 0 it stays until it is taken away.</summary>
    public float seconds;

    /// <summary>Holds the tips, of which one is shown.</summary>
    public Entity? tips;

    public Image? progress;

    private Action<bool>? ended;

    /// <param name="tip">The tips take turns by this number.</param>
    /// <param name="whenEnded">Told whether the card ran to its end.</param>
    public void Begin(int tip, Action<bool> whenEnded)
    {
        ended = whenEnded;
        Entity.KeepAcrossScenes();
        tips?.Children[(tip + SaveLoad.GetTotalLevelsPlayed()) % tips.Children.Count].SetActive(true);
        if (seconds > 0)
            Run(Tween(seconds, share => progress?.Fill = share, realTime: true).Then(() => End(finished: true)));
    }

    public void Cancel() => End(finished: false);

    private void End(bool finished)
    {
        (var tell, ended) = (ended, null);
        tell?.Invoke(finished);
    }
}
