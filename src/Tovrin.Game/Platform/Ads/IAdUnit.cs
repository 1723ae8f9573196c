namespace Tovrin.Game.Platform.Ads;

/// <summary>A slot that holds one loaded ad at a time. It reports on the main thread, and never within a call.</summary>
public interface IAdUnit
{
    Signal<AdEvent> Reported { get; }

    bool IsReady { get; }

    void Load();

    void Show(string placement);

    /// <summary>Takes a banner away. Full-screen ads end by themselves.</summary>
    void Hide();
}
