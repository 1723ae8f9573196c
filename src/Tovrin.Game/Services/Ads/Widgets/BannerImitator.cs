namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Hides the box that marks the banner's place while a screen is laid out.</summary>
public sealed class BannerImitator : Component
{
    public required Box rt;

    protected override void OnEnable() => rt.Entity.SetActive(false);
}
