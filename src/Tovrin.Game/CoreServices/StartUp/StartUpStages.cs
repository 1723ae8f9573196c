/*
 * Builds the ordered stages for a walk like that of StagedStartUp, which stops at the first one
 * that does not pass, so advertising, notifications and analytics are not started by it before
 * consent is accepted.
 */
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Services.Consent;
using Tovrin.Game.Services.Notifications;
using Tovrin.Game.Services.Remote;

namespace Tovrin.Game.CoreServices.StartUp;

/// <summary>What the start-up waits for, in order.</summary>
internal static class StartUpStages
{
    public static Stage[] All() =>
    [
        Stage.Of(() => LevelsController.Get, 0.5f),
        Stage.Of(() => SettingsController.Get, 0.15f),
        Stage.Of(() => RemoteConfigController.Get, 0.2f),
        new(() => !ConsentChoiseController.Get.IsNeedToWait()),
        new(HasConsent, 0.3f),
        Stage.Of(() => AdController.Get, 0.6f),
        Stage.Of(() => NotificationController.Get, 0.7f),
        Stage.Of(() => AnalyticController.Get, 1),
    ];

    private static bool HasConsent()
    {
        // Runs on every walk, but once the dialog has been asked for, hasAsked makes further calls
        // return early.
        Initializator.CheckPermissions();
        return GDPRController.GDPRIsAccepted;
    }
}
