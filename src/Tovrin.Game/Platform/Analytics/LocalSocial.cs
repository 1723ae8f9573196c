/*
 * Logs plain calls at once, while requests that expect an answer get it through Later, on a later
 * frame.
 */
namespace Tovrin.Game.Platform.Analytics;

/// <summary>Writes the social service's calls to the services log.</summary>
public sealed class LocalSocial : LocalService, ISocial
{
    private const string Service = "social";

    public bool IsInitialized { get; private set; }

    public void Initialize(Action done) => Later(() =>
    {
        // Set before the callback, so that done already finds the service initialized.
        IsInitialized = true;
        done();
    });

    public void ActivateApp() => ServicesLog.Write(Service, "activate");

    public void LogAppEvent(string name) => ServicesLog.Write(Service, name);

    public void FetchDeferredAppLink(Action<string> answered) => Later(() => answered(""));
}
