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
}
