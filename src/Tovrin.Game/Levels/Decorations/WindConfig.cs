/*
 * Reads gust curves from a YAML asset; GetWindCurve takes the first, so the list must not be
 * empty.
 */
namespace Tovrin.Game.Levels.Decorations;

/// <summary>The shapes of gusts over time.</summary>
public sealed class WindConfig : IAsset<WindConfig>
{
    public List<Curve> windCurves = [];

    public static string Extension => ".wind.yaml";

    public static WindConfig Load(ContentFile file) => file.ReadYaml().As<WindConfig>();

    public Curve GetWindCurve() => windCurves[0];
}
