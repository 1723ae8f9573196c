namespace Tovrin.Game.CoreServices.Animation;

/// <summary>One entry of a <see cref="CustomEvent"/>.</summary>
public sealed class M_Event
{
    public readonly Signal uEvent = new();
    public string eventDescription = "";
}
