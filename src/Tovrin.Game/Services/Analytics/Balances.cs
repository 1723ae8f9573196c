namespace Tovrin.Game.Services.Analytics;

/// <summary>What the player owns at the moment of a report. Coins are in stored units.</summary>
internal static class Balances
{
    public static int Coins => 0;
    public static int Lives => 0;
    public static int Hints => 0;
    public static int Skips => 0;
}
