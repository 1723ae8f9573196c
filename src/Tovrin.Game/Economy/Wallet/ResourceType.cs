namespace Tovrin.Game.Economy.Wallet;

/// <summary>What a reward can consist of. The numbers are stored.</summary>
public enum ResourceType
{
    UNDEFINED = 0,
    COIN = 1,
    LIFE = 2,
    HINT = 3,
    SKIP = 4,
}
