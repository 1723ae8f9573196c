using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Platform.Ads;

/// <summary>Serves the game's own house cards in place of ads. It never reports a click or revenue.</summary>
public sealed class LocalAdSource : LocalService, IAdSource
{
    public required Dictionary<AdFormat, Template> cards;
    public required Template debugger;
    public float density = 2.4f;

    // Ways to behave as badly as a real network may.
    public bool stalls;
    public bool failsToLoad;
    public bool failsToDisplay;
    public float loadSeconds;

    /// <summary>How long after the hide a reward is reported; at 0 it comes just before it.</summary>
    public float rewardDelay;

    private readonly Dictionary<AdFormat, HouseAdUnit> units = [];

    public string Name => "House";
    public bool IsInitialized { get; private set; }
    public float Density => density;
    public bool IsTablet => false;

    /// <summary>Whether a request gets any answer just now.</summary>
    internal bool Answers => !stalls && Network.IsReachable;

    public void Initialize(string key, string userId) =>
        Run(After(Wait.Until(() => !stalls), () => Later(() => IsInitialized = true)));

    public void SetFlags(bool consent, bool doNotSell, bool ageRestricted, bool muted) =>
        ServicesLog.Write("ads", "flags", ("consent", consent), ("doNotSell", doNotSell), ("ageRestricted", ageRestricted));

    public IAdUnit Unit(AdFormat format, string unitId)
    {
        if (!units.TryGetValue(format, out var unit))
            units[format] = unit = new HouseAdUnit(this, format, unitId);
        return unit;
    }

    public void ShowDebugger()
    {
        var panel = debugger.Instantiate<UI_Panel>();
        panel.DrawData(string.Join('\n', units.Select(unit => $"{unit.Key}: {(unit.Value.IsReady ? "ready" : "empty")}")));
        panel.OnDeactivatePanel.Add(panel.Entity.Destroy);
        panel.Show();
    }
}
