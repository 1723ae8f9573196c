using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.CoreServices.StartUp;

/// <summary>Lends the start-up the privacy dialog of the scene in which it runs.</summary>
public sealed class Initializator : Singleton<Initializator>
{
    public required GDPRController gDPRController;

    private bool hasAsked;

    /// <summary>Shows the dialog once, as soon as a scene has one.</summary>
    public static void CheckPermissions()
    {
        if (Get is not { hasAsked: false } present)
            return;
        present.hasAsked = true;
        present.gDPRController.CheckGDPR();
    }

    // The start-up asks at the first boot; a player who has since had the data deleted is asked by the scene itself.
    protected override void OnStart()
    {
        if (Core.Get.IsInited)
            CheckPermissions();
    }
}
