namespace Tovrin.Game.Platform.Consent;

/// <summary>No consent platform ships with the game: nothing is shown, and no answer comes.</summary>
public sealed class AbsentConsentPlatform : Component, IConsentPlatform
{
    public Signal Answered { get; } = new();
    public Signal<string> Failed { get; } = new();

    public void Start(string publisherCode) => Log.Info("There is no consent platform to start");

    public void ForceDialog() => Log.Info("There is no consent platform to show");
}
