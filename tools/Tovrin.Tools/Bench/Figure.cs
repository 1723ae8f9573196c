namespace Tovrin.Tools.Bench;

/// <summary>One measured number.</summary>
public sealed record Figure(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value:0.###} {Unit}";
}
