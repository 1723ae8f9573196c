namespace Tovrin.Engine.Scenes;

public sealed partial class Entity
{
    // Lists for the components that a switch reaches, kept for the next, since pooled things come and go all the time.
    // A callback may switch another entity while one list is in use, hence more than one.
    private static readonly Stack<List<Component>> spareAffected = [];

    private bool hasEntered;
    private bool isFinished;

    /// <summary>Its own switch, whatever its ancestors' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True from the moment when destruction is asked for.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsKept { get; private set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetParent(Entity? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || isFinished)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new ArgumentException($"{this} cannot go under {parent}", nameof(parent));

        var (position, z, rotation, scale) = (Position, Z, Rotation, WorldScale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        PoseChanged();
        if (keepWorldPose)
            (Position, Z, Rotation, WorldScale) = (position, z, rotation, scale);
        Snap();
        RefreshActivity();
    }

    /// <summary>Makes this entity a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null, keepWorldPose: true);
        IsKept = true;
    }

    /// <summary>Hides this tree from lookups and physics at once, and runs its last callbacks at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        foreach (var entity in Condemn())
            World.DestroyLater(entity);
    }

    /// <summary>Destroys it after so much game time, whether or not it is still active then.</summary>
    public void DestroyAfter(float seconds) => World.DestroyAt(this, Time.Elapsed + seconds);

    public void DestroyNow()
    {
        if (isFinished)
            return;
        var tree = Condemn();
        var all = ComponentsOf(tree);
        tree.ForEach(entity => entity.isFinished = true);
        all.ForEach(component => component.RefreshEnabling());
        all.ForEach(component => component.Finish());
        tree.ForEach(entity => entity.IsActive = false);
        Parent?.children.Remove(this);
        World.EntitiesDestroyed();
    }

    /// <summary>Puts a freshly built tree into the world and runs its first callbacks.</summary>
    internal Entity Enter(Entity? parent, Vector2? at, Action<Entity>? prepare)
    {
        SetParent(parent);
        Position = at ?? Position;
        prepare?.Invoke(this);
        foreach (var entity in Tree().Where(entity => !entity.hasEntered))
        {
            entity.hasEntered = true;
            entity.Snap();
            World.Register(entity);
            entity.components.ForEach(World.Register);
        }
        if (parent is { IsDestroyed: true })
            Destroy();
        else
            RefreshActivity();
        return this;
    }

    internal void Drop(Component component)
    {
        component.Finish();
        components.Remove(component);
    }

    private static List<Component> ComponentsOf(List<Entity> entities) => [.. entities.SelectMany(entity => entity.components)];

    private List<Entity> Condemn()
    {
        var tree = Tree();
        tree.ForEach(entity => entity.IsDestroyed = true);
        ComponentsOf(tree).ForEach(component => component.RefreshAttachment());
        return tree;
    }

    private bool ShouldBeActive => hasEntered && !isFinished && ActiveSelf && (Parent?.IsActive ?? true);

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;
        var affected = spareAffected.Count > 0 ? spareAffected.Pop() : [];
        try
        {
            Switch(affected);
            affected.ForEach(static component => component.RefreshAttachment());
            if (!IsActive)
                affected.ForEach(static component => component.OnDeactivate());
            affected.ForEach(static component => component.RefreshCreation());
            affected.ForEach(static component => component.RefreshEnabling());
        }
        finally
        {
            affected.Clear();
            spareAffected.Push(affected);
        }
    }

    private void Switch(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        affected.AddRange(components);
        if (!IsActive)
            components.ForEach(static component => component.StopRoutines());
        foreach (var child in children)
            child.Switch(affected);
    }
}
