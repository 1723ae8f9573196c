namespace Tovrin.Engine.Scenes;

/// <summary>A thing in the game: a node of the scene tree with a pose and components.</summary>
public sealed partial class Entity
{
    private readonly List<Component> components = [];
    private readonly List<Entity> children = [];
    private readonly Plan? plan;

    /// <summary>Makes an empty, active entity.</summary>
    public Entity(string name, Entity? parent = null)
    {
        Name = name;
        Enter(parent, null, null);
    }

    internal Entity(Plan plan)
    {
        this.plan = plan;
        (Name, Tag, Layer, ActiveSelf) = (plan.Name, plan.Tag, plan.Layer, plan.Active);
        (LocalPosition, LocalZ) = (plan.Position.AsVector2(), plan.Position.Z);
        (LocalRotation, Scale) = (plan.Rotation, plan.Scale);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }

    public Entity? Parent { get; internal set; }
    public Entity Root => Parent?.Root ?? this;
    public IReadOnlyList<Entity> Children => children;

    /// <summary>Makes room for more children, so that a pool can hand it pieces during play without allocating.</summary>
    public void MakeRoomForChildren(int count) => children.EnsureCapacity(children.Count + count);
    public IReadOnlyList<Component> Components => components;

    /// <summary>Its place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent != null && Parent.children.Remove(this))
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that has its fields set, and runs its callbacks if this entity is active.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Entity = this;
        components.Add(component);
        if (hasEntered)
        {
            World.Register(component);
            component.Refresh();
        }
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && (IsDestroyed || !component.IsDestroyed))
                return match;
        }
        return null;
    }

    /// <summary>The component on this entity or on its nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of <see cref="AllInChildren"/>, found without gathering the others.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The components on this entity and below it, depth first.</summary>
    public List<T> AllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Calls an action on every component of a type on this entity and below it, depth first, gathering nothing.</summary>
    internal void ForEachBelow<T>(Action<T> action) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                action(match);
        }
        foreach (var child in children)
            child.ForEachBelow(action);
    }

    /// <summary>The entity at a path of child names, active or not.</summary>
    public Entity? Find(string path)
    {
        Entity? entity = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            if (path.AsSpan()[range] is { IsEmpty: false } name)
                entity = entity?.Child(name);
        }
        return entity;
    }

    private Entity? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && !child.IsDestroyed)
                return child;
        }
        return null;
    }

    /// <summary>This entity and all below it, depth first.</summary>
    public List<Entity> Tree()
    {
        List<Entity> tree = [];
        Collect(tree);
        return tree;
    }

    /// <summary>Whether this entity is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Entity ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Builds this entity anew as its template describes it. References out of it keep their targets.</summary>
    public Entity Copy(Entity? parent, Vector2? at = null, Action<Entity>? prepare = null) =>
        new TreeBuilder(plan ?? throw new InvalidOperationException($"{this} comes from no template"), Parent).Root
            .Enter(parent, at, prepare);

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    private void Collect(List<Entity> tree)
    {
        tree.Add(this);
        foreach (var child in children)
            child.Collect(tree);
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}
