using Tovrin.Game.Platform.Ads;

namespace Tovrin.Game.Services.Ads.Mediation;

/// <summary>Keeps one interstitial loaded, and turns its reports into the back-end's callbacks.</summary>
internal sealed class InterstitialUnit(AdControllerSpecific backEnd, IAdUnit unit)
{
    private const float RetrySeconds = 5;

    private Routine retry;

    public bool IsReady => unit.IsReady;

    public void Load()
    {
        unit.Reported.Add(Hear);
        unit.Load();
    }

    public void Show(string placement)
    {
        if (!IsReady)
        {
            backEnd.interstitialOnClose.Raise();
            return;
        }
        backEnd.interstitialOnStartShowing.Raise();
        unit.Show(AdControllerMediation.PlacementText(placement));
    }

    private void Hear(AdEvent report)
    {
        switch (report.Kind)
        {
            case AdEventKind.LoadFailed when !retry.IsRunning:
                retry = backEnd.Run(After(RetrySeconds, unit.Load));
                break;
            case AdEventKind.Hidden or AdEventKind.DisplayFailed:
                unit.Load();
                backEnd.interstitialOnClose.Raise();
                if (report.Kind == AdEventKind.Hidden)
                    backEnd.interstitialOnSuccess.Raise(backEnd.controllerType);
                break;
        }
    }
}
