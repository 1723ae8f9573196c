namespace Tovrin.Game.Liquids.Quality;

/// <summary>A preset of how finely liquids, and the whole picture, are drawn.</summary>
public sealed class QualitySettings : IAsset<QualitySettings>
{
    public int foamS = 2;
    public int thickness1S = 2;
    public int thickness2S = 2;

    // Both over the drawn height in pixels.
    public Curve thicknessCutoff = Curve.One;
    public Curve radiusScale = Curve.One;

    public float ScreenSizeMult = 1;
    public bool SimpleSpheresRenderer;

    public static string Extension => ".quality.yaml";

    public string Name { get; private set; } = "";

    public static QualitySettings Load(ContentFile file)
    {
        var preset = file.ReadYaml().As<QualitySettings>();
        preset.Name = file.Name;
        return preset;
    }
}
