namespace Tovrin.Game.Levels.Creatures;

/// <summary>Something that the knight picks up by walking into it.</summary>
public abstract class TakebleObject : Component
{
    public enum Type { CONTAINER, WEAPON }

    public abstract Type ObjectType();

    public abstract void Take();
}
