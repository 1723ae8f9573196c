using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Quality;
using Tovrin.Game.Services.Ads.Mediation;

namespace Tovrin.Game.DevTools;

/// <summary>
/// The developers' menu: a panel of buttons at the right edge that jump, win and skip levels, grant goods and open
/// places, with a frame line, the build and scene, and a log. Only a configuration that always shows the console
/// leaves it on the screen; hidden, it still takes log lines.
/// </summary>
public sealed partial class DebugTests : Component
{
    private const float ShownX = -157;
    private const float HiddenX = 157;
    private const float PauseCheckSeconds = 0.5f;
    private const float SampleSeconds = 0.1f;
    private const float FrameLineSeconds = 0.5f;
    private const float MostClearDelay = 0.1f;

    // A game that runs for hours writes lines without end; the log keeps as many as it shows.
    private const int LogLines = 12;

    // The game draws into one surface.
    private const int RenderTargets = 1;

    public required Label devBuild, devSceneInfo, fpsCounter;

    /// <summary>What every button of the menu is copied from; it shows only while it is copied.</summary>
    public required Entity actionButton;

    public required Box hideablePanel;
    public required Entity writeLineTextInstance, writeLinePanel;
    /// <summary>Buttons placed in the menu's template, which follow the built ones.</summary>
    public Entity? sceneButtons;

    public bool isVisible;
    public List<Entity> objectsToToggle = [];

    /// <summary>The liquid mixing engine of the scene in which the menu was made, if it had one.</summary>
    public FluidInteraction? TimeSpend;

    /// <summary>The lines of the log that are in use, oldest first.</summary>
    public readonly List<Entity> text_instances = [];

    private readonly List<Entity> lines = [];
    public float count;

    public static DebugTests? Get { get => Live(ref field); private set; }

    public void TogglePanel()
    {
        isVisible = !isVisible;
        hideablePanel.Position = hideablePanel.Position with { X = isVisible ? ShownX : HiddenX };
        writeLinePanel.SetActive(isVisible);
    }

    /// <summary>Logs a line and shows it at the foot of the log, where it takes the place of the oldest once all are used.</summary>
    public void WriteLine(string text)
    {
        Log.Info($"{text}");
        var line = text_instances.Count < lines.Count ? lines.Find(spare => !text_instances.Contains(spare))! : text_instances[0];
        text_instances.Remove(line);
        line.SetActive(true);
        line.SiblingIndex = int.MaxValue;
        line.Get<Label>()!.Text = text;
        text_instances.Add(line);
    }

    public void ClearWriteLine()
    {
        foreach (var line in text_instances)
        {
            if (!Run(HideLater(line, Chance.Range(0, MostClearDelay))).IsRunning)
                line.SetActive(false);
        }
        text_instances.Clear();
    }

    private IEnumerable<Wait> HideLater(Entity line, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!text_instances.Contains(line))
            line.SetActive(false);
    }

    public void RefreshDebug()
    {
        devBuild.Text = $"debuild: [{Application.Version}]";
        devSceneInfo.Text = $"[{Scene.Index}]{Scene.Name} ";
    }

    public void ToggleObject(Entity target) => target.SetActive(!target.ActiveSelf);

    protected override void OnCreate()
    {
        Get = this;
        for (var i = 0; i < LogLines; i++)
            lines.Add(writeLineTextInstance.Copy(writeLineTextInstance.Parent));
        TimeSpend = World.Find<FluidInteraction>();
        if (GlobalConfigs.Get.consoleVisible != EConsoleVisible.Always)
            Entity.SetActive(false);
        WhileAlive(Scene.Loaded, RefreshDebug);
        WhileAlive(AdControllerMediation.StatusLine, WriteLine);
        WhileAlive(Optimaizor.StatusLine, WriteLine);
        RefreshDebug();
        TogglePanel();
        BuildButtons();
        sceneButtons?.SiblingIndex = int.MaxValue;
    }

    protected override void OnEnable() => Run(CountFrames());

    private IEnumerable<Wait> CountFrames()
    {
        while (true)
        {
            if (Time.Scale != 1)
            {
                fpsCounter.Text = "Pause";
                yield return Wait.Seconds(PauseCheckSeconds);
                continue;
            }
            yield return Wait.Seconds(SampleSeconds);
            count = 1 / Time.RealDelta;
            fpsCounter.Text = FrameLine(count);
            yield return Wait.Seconds(FrameLineSeconds);
        }
    }

    /// <summary>The frame line for a rate, whose halves go to the even neighbour.</summary>
    public static string FrameLine(float framesPerSecond) =>
        $"FPS :{Math.Round(framesPerSecond, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)} P: {RenderTargets}";
}
