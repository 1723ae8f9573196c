using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Platform.Storefront;

/// <summary>The game's page in its store.</summary>
public static class StorePage
{
    /// <summary>Whether the configuration gives an address for it.</summary>
    public static bool IsKnown => Application.IsLink(GlobalConfigs.Get.goolglePlayURL);

    /// <summary>Opens nothing while the configuration has no address for it; false then, or when the system could not.</summary>
    public static bool Open() => Application.OpenLink(GlobalConfigs.Get.goolglePlayURL);
}
