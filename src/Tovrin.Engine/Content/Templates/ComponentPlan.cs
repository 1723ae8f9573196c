namespace Tovrin.Engine.Content.Templates;

/// <summary>A component of a <see cref="Plan"/>, with its settings in the order in which they override one another.</summary>
internal sealed record ComponentPlan(ContentNode Key, Type Type, List<Setting> Settings)
{
    public ComponentPlan Copy() => this with { Settings = [.. Settings] };

    public void Apply(Component component, Entity? entity)
    {
        foreach (var (member, value, levelsUp) in Settings)
        {
            var origin = entity;
            for (var i = 0; i < levelsUp; i++)
                origin = origin?.Parent;
            Binder.Assign(member, component, value, origin);
        }
    }

    public ContentNode PlaceOf(string member) =>
        Settings.FindLast(setting => setting.Member.Key == ContentMember.KeyOf(member))?.Value ?? Key;
}
