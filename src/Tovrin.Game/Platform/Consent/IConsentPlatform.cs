namespace Tovrin.Game.Platform.Consent;

/// <summary>A consent-management platform, which has a dialog and a storage of its own.</summary>
public interface IConsentPlatform
{
    /// <summary>Raised for a consent answer of any kind.</summary>
    Signal Answered { get; }

    Signal<string> Failed { get; }

    void Start(string publisherCode);

    void ForceDialog();
}
