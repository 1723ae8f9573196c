/*
 * Starts a fetch in Init and serves the resulting values through read-only properties. All of them
 * read defaultData, so replacing that one object changes them together. Callers that need the
 * answer pass their work to UseWhenLoad, which runs it at once if the answer is already in.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Platform.Remote;

namespace Tovrin.Game.Services.Remote;

/// <summary>Fetches the remote values once a run, and holds back the work that needs them until the answer is in.</summary>
public sealed class RemoteConfigController : CoreSingleton<RemoteConfigController>, ICore
{
    /// <summary>
    /// Static, so work can be queued before the controller itself exists.
    /// </summary>
    private static readonly ReadyQueue responcedEvents = new();

    public required IRemoteConfigService service;

    /// <summary>The rig's values, until an answer replaces them.</summary>
    public RemoteData defaultData = new();

    public static bool IsInited => responcedEvents.IsOpen;

    public float MaxTimeForInit => 1;

    public bool UpdateIsNecessarly => defaultData.androidUpdateIsNecessarily;
    public string ActualVersion => defaultData.androidVer;
    public bool AttributionIsOn => defaultData.attributionIsOn;
    public string ABTestName => defaultData.aBTestName;
    public string ABTestVal => defaultData.aBTestVal;
    public int InterDelay => defaultData.interDelay;
    public int AdInterStart => defaultData.adInterStart;
    public int AdBannerStart => defaultData.adBannerStart;
    public string PlacementTimersJSONContent => defaultData.placementTimersJSONContent;

    public static void UseWhenLoad(Action action) => responcedEvents.Add(action);

    public void Init()
    {
        IsInInitialize = true;
        service.Fetch(GlobalConfigs.Get.services.remoteEnvironmentId, ResponceConfigs);
    }

    private void ResponceConfigs(RemoteAnswer answer)
    {
        // An answer of default origin keeps the rig's values, yet still opens the queue, so
        // waiting work is not held up.
        if (answer.Origin != ConfigOrigin.Default)
            defaultData = RemoteData.From(answer);
        // Comes after the swap, because the waiting actions run inside this call and read the new
        // values.
        responcedEvents.Open();
        FinishInit();
    }
}
