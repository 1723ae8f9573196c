/*
 * Runs a cycle of load, show and reload. SetUp subscribes Hear and requests the first ad; Hear
 * requests the next one when an ad hides or fails to display, or five seconds after a failed load.
 * Callers learn the end of a show from interstitialOnClose, and only an ad that was hidden after
 * showing adds interstitialOnSuccess.
 */
using Tovrin.Game.Platform.Ads;

namespace Tovrin.Game.Services.Ads.Mediation;

/// <summary>Keeps one interstitial loaded, and turns its reports into the back-end's callbacks.</summary>
internal sealed class InterstitialUnit(AdControllerSpecific backEnd, IAdUnit unit)
{
    private const float RetrySeconds = 5;

    private Routine retry;

    public bool IsReady => unit.IsReady;

    public void SetUp()
    {
        Trace("Init Interstitial");
        unit.Reported.Add(Hear);
        Load();
    }

    public void Show(string placement)
    {
        Log.Info("<color=purple> ... Call Interstitial ready ... </color>");
        // With nothing loaded, the close signal is raised at once and the start signal is not, so
        // a caller that waits for the close can carry on.
        if (!IsReady)
        {
            backEnd.interstitialOnClose.Raise();
            return;
        }
        backEnd.interstitialOnStartShowing.Raise();
        unit.Show(AdControllerMediation.PlacementText(placement));
    }

    private static void Trace(string step, string unitId = "") =>
        Log.Info($"<color=purple> --- ADS_CHECK {step} --- </color>{unitId}");

    private void Load()
    {
        Trace("INTER START LOAD");
        unit.Load();
    }

    private void Hear(AdEvent report)
    {
        switch (report.Kind)
        {
            case AdEventKind.LoadFailed:
                Trace("INTER FAILED");
                // A failure reported while a retry is still pending starts no second one, so waits
                // do not pile up.
                if (!retry.IsRunning)
                    retry = backEnd.Run(After(RetrySeconds, Load));
                break;
            case AdEventKind.Displayed:
                Trace("INTER DISPLAYED");
                break;
            case AdEventKind.Clicked:
                Trace("INTER CLICK", report.UnitId);
                break;
            case AdEventKind.Hidden:
                Trace("INTER HIDDEN", report.UnitId);
                // The next ad is requested before the signals, so it is already on its way when
                // their listeners run.
                Load();
                Trace("INTER CLOSED");
                backEnd.interstitialOnClose.Raise();
                backEnd.interstitialOnSuccess.Raise(backEnd.controllerType);
                break;
            case AdEventKind.DisplayFailed:
                Trace("INTER FAILED TO DISPLAY", report.UnitId);
                Load();
                backEnd.interstitialOnClose.Raise();
                break;
        }
    }
}
