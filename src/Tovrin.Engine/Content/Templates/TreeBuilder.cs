namespace Tovrin.Engine.Content.Templates;

/// <summary>Builds the entities of a plan with all their fields set, short of bringing them to life.</summary>
internal sealed class TreeBuilder
{
    private readonly List<(Plan Owner, ComponentPlan Plan, Component Component)> built = [];

    /// <param name="outside">Where references that lead out of the plan are sought.</param>
    public TreeBuilder(Plan plan, Entity? outside = null)
    {
        Root = Build(plan);
        Root.Parent = outside;
        foreach (var (owner, settings, component) in built)
        {
            settings.Apply(component, component.Entity);
            ContentMember.CheckRequired(settings.Type, owner.Place, member => settings.Settings.Exists(s => s.Member == member));
        }
        Root.Parent = null;
    }

    public Entity Root { get; }

    public void Check(ICollection<string> problems)
    {
        foreach (var (_, plan, component) in built)
            (component as IChecked)?.Check(new ContentCheck(plan.PlaceOf, problems));
    }

    private Entity Build(Plan plan)
    {
        var entity = new Entity(plan);
        foreach (var component in plan.Components)
            built.Add((plan, component, entity.Add((Component)Activator.CreateInstance(component.Type)!)));
        foreach (var child in plan.Children)
            Build(child).SetParent(entity);
        return entity;
    }
}
