namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Announces that its panel would rather be shown without the banner.</summary>
public sealed class BannerLogic : Component
{
    public static readonly Signal HideBanner = new();
    public static readonly Signal BlockBanner = new();

    public bool blocksUntilNextScene;

    protected override void OnEnable()
    {
        HideBanner.Raise();
        if (blocksUntilNextScene)
            BlockBanner.Raise();
    }
}
