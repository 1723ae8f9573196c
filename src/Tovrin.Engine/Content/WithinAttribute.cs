using System.Globalization;

namespace Tovrin.Engine.Content;

/// <summary>
/// The range of a number that content or a save may hold. Content outside it is refused at its line; a saved value outside
/// it is brought to the nearer end.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class WithinAttribute(double least, double most) : Attribute
{
    public double Least => least;
    public double Most => most;

    public bool Holds(double value) => value >= least && value <= most;

    public double Clamp(double value) => Math.Clamp(value, least, most);

    public override string ToString() =>
        $"from {least.ToString(CultureInfo.InvariantCulture)} to {most.ToString(CultureInfo.InvariantCulture)}";
}
