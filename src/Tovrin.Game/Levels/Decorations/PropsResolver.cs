namespace Tovrin.Game.Levels.Decorations;

/// <summary>Brings a group of props to one depth.</summary>
public sealed class PropsResolver : Component
{
    public void ResolvePoses()
    {
        foreach (var prop in Entity.Children)
            prop.Z = 0;
    }
}
