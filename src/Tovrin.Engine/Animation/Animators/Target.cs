namespace Tovrin.Engine.Animation.Animators;

/// <summary>Something that keys can move: a part of an entity's pose, or a member of one of its components.</summary>
internal abstract class Target
{
    /// <summary>Finds what <c>Path.member</c> or <c>Path:Component.member</c> names, seen from an animator's entity.</summary>
    public static Target Find(ContentNode name, Entity origin)
    {
        var dot = name.Text.LastIndexOf('.');
        if (dot < 0)
            throw name.Error($"'{name.Text}' is not of the form Path.member");
        var (place, member) = (name.Text[..dot].Split(':'), name.Text[(dot + 1)..]);
        var entity = References.Locate(name.Excerpt(place[0]), origin);
        if (place.Length == 1 && OfPose(entity, member) is { } pose)
            return pose;

        foreach (var component in entity.Components.Where(component => place.Length == 1 || component.GetType().Name == place[1]))
        {
            if (ContentMember.Find(component.GetType(), member) is { } found)
                return OfMember(component, found);
        }
        throw name.Error($"nothing on '{entity.Name}' has a '{member}'");
    }

    /// <summary>Reads a timeline's values, and returns what sets this target to its value at a given time.</summary>
    public abstract Action<float> Follow(Timeline timeline);

    /// <summary>Puts back the value from before the keys first moved it.</summary>
    public abstract void Restore();

    private static Target? OfPose(Entity entity, string member) => member switch
    {
        "position" => Blended(() => entity.LocalPosition, value => entity.LocalPosition = value),
        "offset" => Offset(entity),
        "rotation" => Blended(() => entity.LocalRotation, value => entity.LocalRotation = value),
        "scale" => Blended(() => entity.Scale, value => entity.Scale = value),
        "active" => new Target<bool>(() => entity.ActiveSelf, entity.SetActive),
        _ => null,
    };

    /// <summary>A move on top of wherever layout or code puts the entity.</summary>
    private static Target Offset(Entity entity)
    {
        var offset = Vector2.Zero;
        return Blended(() => offset, value => (entity.LocalPosition, offset) = (entity.LocalPosition + (value - offset), value));
    }

    private static Target OfMember(Component owner, ContentMember member)
    {
        if (member.Type == typeof(float))
            return Blended(() => (float)member.Get(owner)!, member.SetterOf<float>(owner));
        if (member.Type == typeof(Vector2))
            return Blended(() => (Vector2)member.Get(owner)!, member.SetterOf<Vector2>(owner));
        if (member.Type == typeof(Color))
            return new Target<Color>(() => (Color)member.Get(owner)!, member.SetterOf<Color>(owner), Color.Lerp);
        return new Target<object?>(() => member.Get(owner), value => member.Set(owner, value)) { ValueType = member.Type };
    }

    private static Target<float> Blended(Func<float> get, Action<float> set) => new(get, set, float.Lerp);

    private static Target<Vector2> Blended(Func<Vector2> get, Action<Vector2> set) => new(get, set, Vector2.Lerp);
}
