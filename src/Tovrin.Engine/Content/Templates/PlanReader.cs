/*
 * Folds an entity node into a Plan: Read starts from an empty plan or a copy of the base's, and
 * Apply then lays the node's own keys over it through Set. Set handles the entity's own keys
 * itself and hands the rest to SetComponent, SetExposed or SetMember, while Override runs Apply
 * again on a plan further down. The levelsUp count passed along says how far above its target a
 * value was written, so that ComponentPlan.Apply can resolve references from there.
 */
namespace Tovrin.Engine.Content.Templates;

/// <summary>Reads the entity notation of template files into <see cref="Plan"/>s.</summary>
/// <param name="whole">Whether to read the children too, or only the root entity for an outline.</param>
internal sealed class PlanReader(ICollection<Template> builtOn, bool whole = true)
{
    public Plan Read(ContentNode node)
    {
        var plan = new Plan { Place = node };
        if ((node["base"] ?? node["use"]) is { } path)
        {
            var template = path.As<Template>();
            // This must come before the plan is asked for: the template's lock lets the same
            // thread in again, so a template built on itself would recurse without end.
            if (template.IsBeingRead)
                throw path.Error($"{template.Path} is built on itself");
            builtOn.Add(template);
            // The template holds on to its plan and hands out the same one again, so the keys
            // applied below must change only a copy.
            plan = (whole ? template.Plan : template.Outline).Copy();
            plan.Place = node;
        }
        Apply(plan, node);
        return plan;
    }

    private void Apply(Plan plan, ContentNode node)
    {
        // Structure comes first, so that the order of keys never matters to a shorthand or an override.
        foreach (var (key, value) in node.Entries.OrderBy(entry => IsStructure(entry.Key) ? 0 : 1))
        {
            if (key.Text is not ("base" or "use"))
                Set(plan, key, value, 0);
        }
    }

    private static bool IsRoot(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries) is [];

    /// <summary>
    /// 'set' is left out, so it runs once the children it reaches are in place. The sort is stable,
    /// so keys within a group keep their written order.
    /// </summary>
    private static bool IsStructure(ContentNode key) => key.Text is "children" or "expose" || ComponentTypes.Find(key) != null;

    private void Set(Plan plan, ContentNode key, ContentNode value, int levelsUp)
    {
        switch (key.Text)
        {
            case "name": plan.Name = value.Text; break;
            case "at":
                // [1, 2] keeps the depth already in the plan, such as one from a base; [1, 2, 5]
                // makes it 5.
                var depth = value.OneOrMany is [_, _, var z] ? z.As<float>() : plan.Position.Z;
                plan.Position = value.As<Vector3>() with { Z = depth };
                break;
            case "z": plan.Position = plan.Position with { Z = value.As<float>() }; break;
            case "rotation": plan.Rotation = value.As<float>(); break;
            case "scale": plan.Scale = value.As<Vector2>(); break;
            case "layer": plan.Layer = Layers.Read(value); break;
            case "tag": plan.Tag = value.Text; break;
            case "active": plan.Active = value.As<bool>(); break;
            case "children" when whole: plan.Children.AddRange(value.Items.Select(Read)); break;
            case "children": break;
            case "expose":
                foreach (var (alias, target) in value.Entries)
                    plan.Exposed[alias.Text] = target;
                break;
            case "set":
                // An outline holds no children, so a path to one would fail in Descend.
                foreach (var (path, overrides) in value.Entries.Where(entry => whole || IsRoot(entry.Key.Text)))
                    Override(plan, path, overrides);
                break;
            default:
                if (ComponentTypes.Find(key) is { } type)
                    SetComponent(plan, key, type, value, levelsUp);
                else if (plan.Exposed.TryGetValue(key.Text, out var exposed))
                    SetExposed(plan, exposed, value, levelsUp);
                else
                    SetMember(plan, plan.Components, key, value, levelsUp);
                break;
        }
    }

    private void Override(Plan plan, ContentNode path, ContentNode overrides)
    {
        var target = plan.Descend(path).Plan;
        if (!overrides.IsNull)
        {
            Apply(target, overrides);
            return;
        }
        // For 'Arm/Hand' the parent's path is 'Arm/'; for 'Arm' it is empty, which Descend takes
        // as this plan itself.
        var parent = plan.Descend(path.Excerpt(path.Text[..(path.Text.LastIndexOf('/') + 1)])).Plan;
        parent.Children.RemoveAll(child => ReferenceEquals(child, target));
    }

    private static void SetComponent(Plan plan, ContentNode key, Type type, ContentNode value, int levelsUp)
    {
        // The whole key is compared, so 'Sprite' adds settings to the base's 'Sprite', while
        // 'Sprite#2' is a component of its own.
        var component = plan.Components.Find(existing => existing.Key.Text == key.Text);
        if (value.IsNull)
        {
            plan.Components.Remove(component ?? throw key.Error($"there is no {key.Text} to remove"));
            return;
        }
        if (component == null)
            plan.Components.Add(component = new ComponentPlan(key, type, []));
        foreach (var (member, setting) in value.Entries)
            component.Settings.Add(new Setting(ContentMember.Named(type, member), setting, levelsUp));
    }

    private void SetExposed(Plan plan, ContentNode targets, ContentNode value, int levelsUp)
    {
        foreach (var target in targets.OneOrMany)
        {
            var dot = target.Text.LastIndexOf('.');
            if (dot < 0)
                throw target.Error($"'{target.Text}' is not of the form Path.member");
            // 'Arm/Hand:Sprite.color' gives the path 'Arm/Hand', the component 'Sprite' and the
            // key 'color'; the path's depth of 2 is then added to levelsUp.
            var place = target.Text[..dot].Split(':');
            if (!whole && !IsRoot(place[0]))
                continue;
            var key = target.Excerpt(target.Text[(dot + 1)..]);
            var (inner, depth) = plan.Descend(target.Excerpt(place[0]));
            if (place is [_, var component])
                SetMember(inner, inner.Components.Where(c => c.Key.Text == component), key, value, levelsUp + depth);
            else if (depth == 0 && plan.Exposed.ContainsKey(key.Text))
                SetMember(inner, inner.Components, key, value, levelsUp);
            else
                Set(inner, key, value, levelsUp + depth);
        }
    }

    private static void SetMember(
        Plan plan, IEnumerable<ComponentPlan> components, ContentNode key, ContentNode value, int levelsUp)
    {
        // Exactly one component must own the member. The setting is added last, so it overrides
        // earlier ones for the same member.
        var owners = components.Where(component => ContentMember.Find(component.Type, key.Text) != null).ToList();
        if (owners.Count == 0)
            throw key.Error($"'{key.Text}' is neither a component nor a field of a component of '{plan.Name}'");
        if (owners.Count > 1)
            throw key.Error($"'{key.Text}' could belong to {string.Join(" or ", owners.Select(owner => owner.Key.Text))}");
        owners[0].Settings.Add(new Setting(ContentMember.Named(owners[0].Type, key), value, levelsUp));
    }
}
