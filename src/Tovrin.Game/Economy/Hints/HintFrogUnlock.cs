namespace Tovrin.Game.Economy.Hints;

/// <summary>Notes in the store that the player has met the frog of the hints.</summary>
public sealed class HintFrogUnlock : Component
{
    protected override void OnCreate()
    {
        Store.SetInt("HintFrogUnlock", 1);
        Store.Flush();
    }
}
