/*
 * Keeps one preset index in the store and turns it into resolution and renderer settings.
 * FindOrCreate yields the live instance, OnCreate loads the presets, and IniOptimizer then finds
 * the renderers and applies the stored index. The frame-rate watcher started in OnStart moves the
 * same index through CurrentSetting, which clamps, stores and applies it.
 */
namespace Tovrin.Game.Liquids.Quality;

/// <summary>Applies and remembers the quality preset. A higher index is cheaper.</summary>
public sealed partial class Optimaizor : Component
{
    private const string PresetFolder = "QualitySettingsSO/AndroidQual";
    private const string PresetKey = "AndroidQuality";
    private const int DefaultPreset = 2;

    /// <summary>Lines for the developers' on-screen log.</summary>
    public static readonly Signal<string> StatusLine = new();

    /// <summary>
    /// Every preset scales this same size, so successive changes don't compound.
    /// </summary>
    private readonly Vector2 startScreenResolution = Resolution.Full;
    private List<QualitySettings> androidQualitySettings = [];
    private List<ParticleRenderer> particleRenderer = [];
    private int current;

    public static Optimaizor? instance { get => Live(ref field); private set; }
    public static FluidRenderer? m_FluidRenderer { get; private set; }

    public int CurrentSetting
    {
        get => current;
        set
        {
            // At index 0 a step to -1 does nothing, while a step past the last preset is clamped
            // and applied again.
            if (value < 0 && current == 0)
                return;
            current = Math.Clamp(value, 0, Math.Max(0, androidQualitySettings.Count - 1));
            Store.SetInt(PresetKey, current);
            Log.Info("OPTI CHANGED");
            ChangeQualitySettings();
        }
    }

    public static Optimaizor FindOrCreate()
    {
        if (Alive(instance))
            return instance;
        var entity = new Entity("Optimiazor");
        entity.KeepAcrossScenes();
        return entity.Add<Optimaizor>();
    }

    /// <summary>
    /// The renderers must be found before the index is set, because the setter applies the preset
    /// to them at once. They are held until the next call, though this entity outlives scenes.
    /// </summary>
    public void IniOptimizer()
    {
        m_FluidRenderer = World.Find<FluidRenderer>();
        particleRenderer = World.FindAll<ParticleRenderer>();
        CurrentSetting = Store.GetInt(PresetKey, DefaultPreset);
    }

    public void ChangeQualitySettings()
    {
        // Reset even without a preset, so the watcher must gather a full run of samples before the
        // next step.
        stack = 0;
        if (androidQualitySettings.ElementAtOrDefault(current) is not { } preset)
            return;

        // The curves below take the scaled height: 1920x1080 at a multiplier of 0.5 gives 960x540,
        // so they are read at 540.
        var resolution = Vector2.Round(startScreenResolution * preset.ScreenSizeMult);
        ShowSurface(!preset.SimpleSpheresRenderer);
        if (m_FluidRenderer is { } renderer)
        {
            (renderer.SurfaceCoarseness, renderer.GlowCoarseness, renderer.Foam) =
                (preset.thickness1S, preset.thickness2S, preset.foamS);
            renderer.ThicknessCutoff = preset.thicknessCutoff.Evaluate(resolution.Y);
        }
        particleRenderer.ForEach(source => source.RadiusScale = preset.radiusScale.Evaluate(resolution.Y));
        Resolution.Scale = preset.ScreenSizeMult;

        StatusLine.Raise($"Quality:{current} -- {preset.Name}");
        StatusLine.Raise($"Resolution:{resolution.X}x{resolution.Y}");
        Log.Info($"-OPT-  Change Quality Settings to : {current}");
    }

    protected override void OnCreate()
    {
        instance = this;
        androidQualitySettings = [.. Resources.List<QualitySettings>(PresetFolder).Select(Resources.Load<QualitySettings>)];
    }

    protected override void OnStart()
    {
        if (!Store.Has("MaxResol"))
        {
            Store.SetInt("MaxResol", (int)startScreenResolution.X);
            Store.SetInt("MaxResolHeight", (int)startScreenResolution.Y);
            Store.Flush();
        }
        Run(WatchFrameRate());
    }

    protected override void OnFrame()
    {
        // F7 hides the surface and F8 shows it, until a preset is next applied; F8 wins if both go
        // down together.
        if (Keys.WentDown(Key.F7) || Keys.WentDown(Key.F8))
            ShowSurface(Keys.WentDown(Key.F8));
    }

    private static void ShowSurface(bool surface) =>
        World.FindAll<SpheresColor>().ForEach(spheres => spheres.SwitchColor(surface));
}
