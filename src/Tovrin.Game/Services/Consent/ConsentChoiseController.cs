/*
 * Starts the consent platform and treats its answer as the end of initialisation. That state is
 * saved, so Init does nothing once an answer is on record. IsNeedToWait tells a caller whether to
 * hold on, for a limited time.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Platform.Consent;

namespace Tovrin.Game.Services.Consent;

/// <summary>Starts the consent platform, and holds the start-up back for a moment in case that answers.</summary>
public sealed class ConsentChoiseController : CoreSingleton<ConsentChoiseController>, ICore, ISaveOwner
{
    private const float LongestWait = 3;

    public required IConsentPlatform platform;

    private float? endOfWait;

    public float MaxTimeForInit => float.MaxValue;

    public void Init()
    {
        // Keeps a second call from subscribing to the platform's signals twice.
        if (IsInInitialize || IsInitialized)
            return;
        IsInInitialize = true;
        WhileAlive(platform.Failed, error => Log.Error($"CMPDidErrorEvent with: {error}"));
        WhileAlive(platform.Answered, FinishInit);
        StartChoice();
    }

    public void StartChoice()
    {
        platform.Start(GlobalConfigs.Get.services.consentPublisherCode);
        platform.ForceDialog();
    }

    /// <summary>
    /// The first call that gets as far as the clock fixes the deadline, and later calls reuse it:
    /// asked first at 10, it gives up at 13.
    /// </summary>
    public bool IsNeedToWait() =>
        !GDPRController.GDPRIsAccepted && !IsInitialized && Time.RealNow < (endOfWait ??= Time.RealNow + LongestWait);

    void ISaveOwner.ReadFrom(SaveInfoPS record) => IsInitialized = record.Read<PackingStruct>(nameof(record.iMCC))?.iI ?? false;

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.iMCC = Json.Write(new PackingStruct(IsInitialized));

    private sealed record PackingStruct(bool iI);
}
