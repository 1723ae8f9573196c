namespace Tovrin.Game.Mechanisms;

/// <summary>The tags by which the parts of a level recognise one another.</summary>
public static class TagController
{
    public enum Tag
    {
        /// <summary>Stops a pin, slider or lift that runs into it.</summary>
        Mechanism,
        TakebleObject,
        StuckCollider,
        Fire,
        CastlePick,
    }

    public static bool HasTag(this Entity entity, Tag tag) => entity.Tag == Enum.GetName(tag);
}
