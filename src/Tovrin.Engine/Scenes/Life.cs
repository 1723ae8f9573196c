using System.Diagnostics.CodeAnalysis;

namespace Tovrin.Engine.Scenes;

/// <summary>Tests references that may have outlived their target. Import it with <c>using static</c>.</summary>
public static class Life
{
    /// <summary>Whether an entity or component, also one held through an interface, is there and not destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] object? thing) => thing switch
    {
        Entity entity => !entity.IsDestroyed,
        Component component => !component.IsDestroyed,
        _ => thing != null,
    };

    /// <summary>
    /// What a static reference to the one component of its kind in a scene reads: the component while it lives, and null
    /// once it is destroyed, when the reference lets go of it. The engine's own lookups of a single one read alike.
    /// </summary>
    public static T? Live<T>(ref T? held) where T : class => Alive(held) ? held : held = null;
}
