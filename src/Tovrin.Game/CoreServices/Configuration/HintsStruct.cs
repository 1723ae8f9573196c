namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>Whether there are hints, how many a new player has, and what more of them cost.</summary>
public sealed class HintsStruct
{
    public int startQuant;
    public int price;
    public bool isActive;
}
