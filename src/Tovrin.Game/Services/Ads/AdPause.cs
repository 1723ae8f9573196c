using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Services.Ads;

/// <summary>Stops and silences the game for a full-screen ad. Closes that follow no show change nothing.</summary>
internal sealed class AdPause
{
    private int? stopId;

    public bool IsHeld => stopId != null;

    public void Begin()
    {
        SettingsController.AdsSoundOn = false;
        stopId ??= OfflineTimeController.AddStopGame();
    }

    public void End()
    {
        if (stopId is not { } id)
            return;
        stopId = null;
        SettingsController.AdsSoundOn = true;
        OfflineTimeController.ReleaseStopGame(id);
    }
}
