namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The kind of store that a build is made for.</summary>
public enum StoreType
{
    APPSTORE,
    GOOGLE_PLAY,
    RU_STORE,
    CHINA,
    PREMIUM,
}
