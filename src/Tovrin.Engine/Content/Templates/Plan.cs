namespace Tovrin.Engine.Content.Templates;

/// <summary>An entity as its template describes it, with all bases and overrides folded in.</summary>
internal sealed record Plan
{
    public required ContentNode Place { get; set; }
    public string Name { get; set; } = "";
    public Vector3 Position { get; set; }
    public float Rotation { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public bool Active { get; set; } = true;
    public List<ComponentPlan> Components { get; private init; } = [];
    public List<Plan> Children { get; private init; } = [];

    /// <summary>Keys that stand for a member further down, each as <c>Path.member</c>.</summary>
    public Dictionary<string, ContentNode> Exposed { get; private init; } = [];

    public Plan Copy() => this with
    {
        Components = Components.ConvertAll(component => component.Copy()),
        Children = Children.ConvertAll(child => child.Copy()),
        Exposed = new(Exposed),
    };

    /// <summary>The plan at a path of child names, and how many levels down it lies.</summary>
    public (Plan Plan, int Depth) Descend(ContentNode path)
    {
        var names = path.Text.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var plan = this;
        foreach (var name in names)
            plan = plan.Children.Find(child => child.Name == name) ?? throw path.Error($"'{plan.Name}' has no child '{name}'");
        return (plan, names.Length);
    }
}
