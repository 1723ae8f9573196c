using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Platform;
using Tovrin.Game.Platform.Remote;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>The names that the game keeps for itself in the player's data folder, where the editor also saves its levels.</summary>
public static class DataFolderFiles
{
    private static readonly string[] Own =
        [LocalRemoteConfig.FileName, ServicesLog.FileName, ServicesLog.OlderFileName, PlaySound.UserFolder];

    public static bool IsGames(string fileName) =>
        Store.KeepsFile(fileName) || Own.Contains(fileName, StringComparer.OrdinalIgnoreCase);
}
