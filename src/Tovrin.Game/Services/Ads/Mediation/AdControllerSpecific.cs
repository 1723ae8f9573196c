namespace Tovrin.Game.Services.Ads.Mediation;

/// <summary>A back-end of the ad service: the operations that the service calls, and the callbacks that it hears.</summary>
public abstract class AdControllerSpecific : Component
{
    public readonly Signal initSuccess = new();

    public readonly Signal interstitialOnStartShowing = new();
    public readonly Signal interstitialOnClose = new();

    /// <summary>Follows the close of an interstitial that was really shown.</summary>
    public readonly Signal<AdControllerType> interstitialOnSuccess = new();

    public readonly Signal rewardedOnStartShowing = new();
    public readonly Signal rewardedOnSuccess = new();

    /// <summary>A paid ad closes twice: with its reward, and as it hides.</summary>
    public readonly Signal rewardedOnClose = new();

    public readonly Signal rewardedNotLoaded = new();
    public readonly Signal rewardedDismissed = new();

    public readonly Signal OnBannerShown = new();
    public readonly Signal OnBannerHidden = new();

    /// <summary>A newly loaded banner is seen for the first time.</summary>
    public readonly Signal newBannerShown = new();

    public AdControllerType controllerType;

    public enum AdControllerType
    {
        MEDIATOR,
        CROSS_PROMO,
    }

    public abstract bool IsInited { get; }
    public abstract bool InterstitialIsReady { get; }
    public abstract bool RewardedIsReady { get; }
    public abstract bool BannerIsOpen { get; }

    /// <summary>In screen units.</summary>
    public abstract float BannerHeight { get; }

    public abstract void Init();

    public abstract void ShowInterstitial(string placement);

    public abstract void ShowRewarded(string placement);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    /// <summary>Shows the app-open ad as soon as there is one, unless it is cancelled first.</summary>
    public abstract void ShowAppOpenAd();

    public abstract void CancelAppOpenAd();

    public abstract void ShowAdDebug();
}
