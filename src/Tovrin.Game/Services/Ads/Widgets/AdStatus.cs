namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>The two looks of a panel that waits for an ad: loading, and failed.</summary>
public sealed class AdStatus : Component
{
    public required Label adStatusLocalize;
    public required Entity circlesAnimationObject;
    public required Entity errorAnimationObject;

    public void Show(bool failed)
    {
        adStatusLocalize.Term = failed ? "loadingAdError" : "loadingAd";
        circlesAnimationObject.SetActive(!failed);
        errorAnimationObject.SetActive(failed);
    }
}
