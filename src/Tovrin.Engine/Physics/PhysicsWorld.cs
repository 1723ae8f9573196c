using Tovrin.Engine.Physics.Simulation;

namespace Tovrin.Engine.Physics;

/// <summary>The one world of rigid bodies: its gravity, its layer matrix and its step.</summary>
public static class PhysicsWorld
{
    // With fewer, a loaded chain stretches visibly.
    private const int Substeps = 4;

    private static readonly int[] apart = new int[Layers.Count];
    private static readonly TouchTracker touches = new();
    private static int lastId;

    public static Vector2 Gravity { get; private set; }

    /// <summary>The colliders that are in the simulation, in the order in which they joined it.</summary>
    public static IReadOnlyList<Collider> Colliders => Present;

    /// <summary>The bodies that the library holds, by which a leak shows.</summary>
    public static int BodyCount => Native.BodyList.Count;

    internal static List<Collider> Present { get; } = [];
    internal static List<Body> Bodies { get; } = [];
    internal static List<Hinge> Hinges { get; } = [];
    internal static NativeWorld Native { get; private set; } = null!;
    internal static NativeBody Ground { get; private set; } = null!;
    internal static LayerMask Seen { get; private set; }

    public static bool LayersMeet(int first, int second) => (apart[first] >> second & 1) == 0;

    /// <summary>Lets two layers pass through each other unreported, or meet again.</summary>
    public static void IgnoreLayers(int first, int second, bool ignore = true)
    {
        if (LayersMeet(first, second) != ignore)
            return;
        apart[first] ^= 1 << second;
        if (first != second)
            apart[second] ^= 1 << first;
        foreach (var collider in Present.Where(collider => collider.Entity.Layer == first))
            collider.Fixtures.Refilter();
    }

    internal static int NextId() => ++lastId;

    internal static void Open()
    {
        var settings = Resources.TryLoad<PhysicsSettings>(ProjectSettings.ResourcePath) ?? new PhysicsSettings();
        (Gravity, Seen) = (settings.Gravity, ~settings.Unseen);
        foreach (var rule in settings.Apart)
        {
            for (var layer = 0; layer < Layers.Count; layer++)
            {
                apart[layer] |= rule.Layers.Contains(layer) ? rule.From.Bits : 0;
                apart[layer] |= rule.From.Contains(layer) ? rule.Layers.Bits : 0;
            }
        }

        Native = new NativeWorld(NativeVector.Zero);
        Ground = Native.CreateBody();

        // The library's sweep tests allocate, and substeps this short leave nothing thin enough to be jumped over.
        Native.BodyAdded = static (_, body) => body.IgnoreCCD = true;
        Native.ContactManager.ContactFilter = static (first, second) => ((Collider)first.Tag).Meets((Collider)second.Tag);
    }

    internal static void Step()
    {
        ReadEntities();
        for (var i = 0; i < Substeps && Bodies.Count > 0; i++)
        {
            Bodies.ForEach(static body => body.ApplyGravity());
            Native.Step(Time.Step / Substeps);
            touches.GatherContacts(Native);
        }
        Scratch.Forget(Native);
        Bodies.ForEach(static body => body.EndStep());
        Present.ForEach(static collider => collider.EndStep());
        touches.GatherOverlaps(Present);
    }

    internal static void ReportTouches() => touches.Report();

    private static void ReadEntities()
    {
        // Backwards, since a collider that was put under a disabled body leaves the list.
        for (var i = Present.Count - 1; i >= 0; i--)
            Present[i].Rehome();
        Bodies.ForEach(static body => body.ReadPose());
        Present.ForEach(static collider => collider.Fixtures.Sync());
        Bodies.ForEach(static body => body.BeginStep());
        Hinges.ForEach(static hinge => hinge.Sync());
    }
}
