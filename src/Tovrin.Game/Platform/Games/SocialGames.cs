namespace Tovrin.Game.Platform.Games;

/// <summary>The platform's games service, as far as the game asks it anything: who the local player is.</summary>
public static class SocialGames
{
    /// <summary>The signed-in player's name; the desktop has no such service, so no one is signed in.</summary>
    public static string LocalUserName => "";
}
