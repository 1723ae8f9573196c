namespace Tovrin.Engine.Tests.Content;

/// <summary>A component with a field of each kind that the content tests set.</summary>
public sealed class Gadget : Component
{
    public readonly Signal onUse = new();
    public int power;
    public Gadget? partner;
    public Tuning tuning = new();
    public Template? spawn;
    public Term label;
    public Curve? fade;

    public List<string> Calls { get; } = [];

    public void Ring(string note, int times = 1) => Calls.Add($"{note}x{times}");

    public sealed class Tuning
    {
        public float low;
        public float high;
    }
}
