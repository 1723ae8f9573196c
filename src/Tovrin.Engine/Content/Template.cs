namespace Tovrin.Engine.Content;

/// <summary>A tree of entities described in a file, of which the game makes as many copies as it likes.</summary>
public sealed class Template : IAsset<Template>
{
    // One thread reads at a time, so a template that is being read can only be met again through itself.
    [KeptAcrossBoots]
    private static readonly Lock Reading = new();

    private readonly ContentFile file;
    private Plan? plan;

    private Template(ContentFile file) => this.file = file;

    public static string Extension => ".yaml";

    public string Path => file.Path;
    public string Name => file.Name;

    internal bool IsBeingRead { get; private set; }
    internal HashSet<Template> BuiltOn { get; } = [];

    // Read on first use, so that naming a template costs nothing at start-up.
    internal Plan Plan => plan ?? ReadOnce();

    public static Template Load(ContentFile file) => new(file);

    /// <summary>Builds a copy and runs its creation and enable callbacks.</summary>
    /// <param name="parent">The entity to build it under; without one it is a root of the scene.</param>
    /// <param name="at">Its world position; without one it keeps the local position of the file.</param>
    /// <param name="prepare">Runs when the copy is in place, before any of its callbacks.</param>
    public Entity Instantiate(Entity? parent = null, Vector2? at = null, Action<Entity>? prepare = null) =>
        new TreeBuilder(Plan).Root.Enter(parent, at, prepare);

    public T Instantiate<T>(Entity? parent = null, Vector2? at = null, Action<Entity>? prepare = null) where T : class =>
        Instantiate(parent, at, prepare).GetInChildren<T>(includeInactive: true)
        ?? throw file.Error($"{Name} has no {typeof(T).Name}");

    /// <summary>Reads the fields of a root component that refers to no entities, without building anything.</summary>
    public T? Peek<T>() where T : Component
    {
        if (Plan.Components.Find(component => component.Type.IsAssignableTo(typeof(T))) is not { } found)
            return null;
        var record = (T)Activator.CreateInstance(found.Type)!;
        found.Apply(record, null);
        return record;
    }

    public override string ToString() => Path;

    private Plan ReadOnce()
    {
        lock (Reading)
            return plan ??= Read();
    }

    private Plan Read()
    {
        IsBeingRead = true;
        try
        {
            var node = file.ReadYaml();
            var result = new PlanReader(BuiltOn).Read(node);
            if (node["name"] == null)
                result.Name = Name;
            return result;
        }
        finally
        {
            IsBeingRead = false;
        }
    }
}
