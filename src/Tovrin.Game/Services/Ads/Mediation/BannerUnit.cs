/*
 * Keeps two facts apart, whether a banner is wanted and whether one is loaded, and opens the unit
 * once both hold, from Show or from the Loaded report in Hear. SetUp has to run first, because it
 * subscribes Hear and makes the load request.
 */
using Tovrin.Game.Platform.Ads;

namespace Tovrin.Game.Services.Ads.Mediation;

/// <summary>Shows the banner as soon as it is both wanted and loaded, and counts each loaded banner once.</summary>
internal sealed class BannerUnit(AdControllerSpecific backEnd, IAdUnit unit)
{
    private bool isWanted;
    private bool isLoaded;
    /// <summary>
    /// Cleared by each Loaded report, so hiding and reopening the same banner does not raise
    /// newBannerShown again.
    /// </summary>
    private bool isCounted;

    public bool IsOpen { get; private set; }

    public void SetUp()
    {
        unit.Reported.Add(Hear);
        unit.Load();
    }

    public void Show()
    {
        isWanted = true;
        if (!isLoaded || IsOpen)
            return;
        unit.Show(AdControllerMediation.PlacementText("BOTTOM"));
        IsOpen = true;
        Count();
        backEnd.OnBannerShown.Raise();
    }

    public void Hide()
    {
        isWanted = false;
        if (!IsOpen)
            return;
        unit.Hide();
        IsOpen = false;
        backEnd.OnBannerHidden.Raise();
    }

    private void Hear(AdEvent report)
    {
        if (report.Kind != AdEventKind.Loaded)
            return;
        (isLoaded, isCounted) = (true, false);
        if (IsOpen)
            Count();
        else if (isWanted)
            Show();
    }

    private void Count()
    {
        if (!isCounted)
            backEnd.newBannerShown.Raise();
        isCounted = true;
    }
}
