namespace Tovrin.Game.Platform.Storefront;

/// <summary>The game's page in its store.</summary>
public static class StorePage
{
    /// <summary>Opens nothing while the configuration has no address for it.</summary>
    public static void Open() => Application.OpenLink(GlobalConfigs.Get.goolglePlayURL);
}
