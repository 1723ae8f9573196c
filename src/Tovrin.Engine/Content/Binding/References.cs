/*
 * Finds the entity that a path names, seen from an origin entity, and for Resolve the first
 * component on it that fits the wanted type. Locate takes the path step by step; Around searches
 * outward for a leading name, and Below searches only downward for later ones. Both answer null
 * when nothing matches, which Locate turns into an error at the node's line.
 */
namespace Tovrin.Engine.Content.Binding;

/// <summary>Resolves the paths by which content names entities, such as <c>Lift</c>, <c>Panel/Close</c> or <c>..</c>.</summary>
internal static class References
{
    public static object Resolve(ContentNode node, Type type, Entity? origin)
    {
        var entity = Locate(node, origin);
        return type == typeof(Entity)
            ? entity
            : entity.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw node.Error($"'{entity.Name}' has no {type.Name}");
    }

    /// <summary>The first name of a path is sought below the origin, then below each of its ancestors in turn.</summary>
    public static Entity Locate(ContentNode node, Entity? origin)
    {
        if (origin == null)
            throw node.Error("only a template can refer to entities");
        var entity = origin;
        var first = true;
        foreach (var name in node.Text.Split('/'))
        {
            entity = name switch
            {
                "" or "." => entity,
                ".." => entity.Parent,
                _ => first ? Around(entity, name, node) : Below(entity, name, node),
            } ?? throw node.Error($"there is no entity '{node.Text}'");
            // Any step ends the outward search, even a dot: `../Door` looks only below the parent,
            // while `Door` tries every ancestor.
            first = false;
        }
        return entity;
    }

    private static Entity? Around(Entity origin, string name, ContentNode node)
    {
        // Descendants come before the scope itself, so a child that shares its ancestor's name
        // wins.
        for (var scope = origin; scope != null; scope = scope.Parent)
        {
            if ((Below(scope, name, node) ?? (scope.Name == name ? scope : null)) is { } found)
                return found;
        }
        return null;
    }

    private static Entity? Below(Entity scope, string name, ContentNode node)
    {
        // Goes level by level, so the shallowest match wins and only namesakes on that same level
        // are ambiguous.
        for (var level = scope.Children; level.Count > 0; level = [.. level.SelectMany(entity => entity.Children)])
        {
            var matches = level.Where(entity => entity.Name == name).ToList();
            if (matches.Count > 1)
                throw node.Error($"several entities are named '{name}'");
            if (matches.Count == 1)
                return matches[0];
        }
        return null;
    }
}
