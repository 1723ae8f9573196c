namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Notes that the player has come to the level after which the knight shows the castle.</summary>
public sealed class KnightTutorialUnlock : Component
{
    public const string Key = "KnightTutorState";

    protected override void OnCreate()
    {
        if (Store.GetInt(Key) != 0)
            return;
        Store.SetInt(Key, 1);
        Store.Flush();
    }
}
