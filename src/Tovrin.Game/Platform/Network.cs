using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Platform;

/// <summary>What the game knows of the device's network.</summary>
public static class Network
{
    /// <summary>A setting, since the local services need no real connection.</summary>
    public static bool IsReachable => GlobalConfigs.Get.services.reachable;
}
