namespace Tovrin.Engine.Content;

/// <summary>A tree of entities described in a file, of which the game makes as many copies as it likes.</summary>
public sealed class Template : IAsset<Template>
{
    // One thread reads at a time, so a template that is being read can only be met again through itself.
    [KeptAcrossBoots]
    private static readonly Lock Reading = new();

    // The templates whose plans are held, which outlive a boot as the templates do.
    [KeptAcrossBoots]
    private static readonly List<Template> holding = [];

    private readonly ContentFile file;
    private Plan? plan, outline;
    private int neededIn;

    private Template(ContentFile file) => this.file = file;

    public static string Extension => ".yaml";

    public string Path => file.Path;
    public string Name => file.Name;

    internal bool IsBeingRead { get; private set; }
    internal HashSet<Template> BuiltOn { get; } = [];

    // Read on first use, so that naming a template costs nothing at start-up.
    internal Plan Plan
    {
        get
        {
            neededIn = Application.Loads;
            return plan ?? ReadOnce();
        }
    }

    /// <summary>
    /// The root entity alone, with its components and the keys that it exposes but without its children, or the whole
    /// plan once that is read. What is read to peek at the game's many levels at start-up thus stays small.
    /// </summary>
    internal Plan Outline => plan ?? outline ?? OutlineOnce();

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
        if (Outline.Components.Find(component => component.Type.IsAssignableTo(typeof(T))) is not { } found)
            return null;
        var record = (T)Activator.CreateInstance(found.Type)!;
        found.Apply(record, null);
        return record;
    }

    public override string ToString() => Path;

    /// <summary>
    /// Lets go of the plans that neither the last load nor the one before has needed: of levels and scenes gone by, and
    /// of templates read ahead and not used since. One that is needed again is read again.
    /// </summary>
    internal static void LetGoOfUnneeded()
    {
        lock (Reading)
        {
            holding.RemoveAll(static template =>
            {
                if (template.neededIn >= Application.Loads - 1)
                    return false;
                template.plan = null;
                return true;
            });
        }
    }

    private Plan ReadOnce()
    {
        lock (Reading)
        {
            if (plan == null)
            {
                plan = Read(whole: true);
                holding.Add(this);
            }
            outline = null;
            return plan;
        }
    }

    private Plan OutlineOnce()
    {
        lock (Reading)
            return plan ?? (outline ??= Read(whole: false));
    }

    private Plan Read(bool whole)
    {
        IsBeingRead = true;
        try
        {
            var node = file.ReadYaml();
            var result = new PlanReader(BuiltOn, whole).Read(node);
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
