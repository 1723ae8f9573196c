/*
 * Keeps one background for each season, made when first shown and afterwards only switched on and
 * off. OnCreate hides the level's own background, shuffles the two templates and starts at the one
 * that bears its name; ShowNext and ShowPrevious walk that order, while ShowSummer and ShowWinter
 * pick a season directly. On disable the choice is handed to MainEditorUI.
 */
using Tovrin.Game.DevTools.Editor.Settings;
using Tovrin.Game.Levels.Scenery;

namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>Chooses the season behind the castle, summer or winter, and shows it at once.</summary>
public sealed class ChoiceBackgroundUI : SwipePanel
{
    public required Template Background1, Background2;
    public BackgroundVariant stateBackground;

    private readonly List<Template> BackgroundTemplates = [];
    private Entity? background1, background2, existBackground;
    private int index;

    public enum BackgroundVariant { BackgroundSummer, BackgroundWinter }

    public void SetBackground(Template template)
    {
        if (template == Background1)
            stateBackground = BackgroundVariant.BackgroundSummer;
        else if (template == Background2)
            stateBackground = BackgroundVariant.BackgroundWinter;
        var summer = stateBackground == BackgroundVariant.BackgroundSummer;
        // The hidden one is null until its season has been chosen once, hence the null check
        // below.
        var (shown, hidden) = summer ? (background1 ??= Made(Background1), background2) : (background2 ??= Made(Background2), background1);
        hidden?.SetActive(false);
        shown.SetActive(true);
    }

    public override void ShowNext()
    {
        // The order does not wrap: with two templates, a call at index 1 changes nothing.
        if (index < BackgroundTemplates.Count - 1)
            SetBackground(BackgroundTemplates[++index]);
    }

    public override void ShowPrevious()
    {
        if (index > 0)
            SetBackground(BackgroundTemplates[--index]);
    }

    public void ShowSummer() => SetBackground(Background1);

    public void ShowWinter() => SetBackground(Background2);

    protected override void OnCreate()
    {
        existBackground = World.Find<BackgroundMover>()?.Entity;
        existBackground?.SetActive(false);
        BackgroundTemplates.AddRange([Background1, Background2]);
        Shuffle(BackgroundTemplates);
        // With no template of that name FindIndex gives -1, which Max turns into 0, the first of
        // the shuffled order.
        if (existBackground != null)
            index = Math.Max(0, BackgroundTemplates.FindIndex(template => template.Name == existBackground.Name));
        SetBackground(BackgroundTemplates[index]);
    }

    protected override void OnDisable() => MainEditorUI.backgroundVariant = stateBackground;

    /// <summary>The level's own background when it is of this kind, else one made from the template.</summary>
    private Entity Made(Template template)
    {
        // Reusing it avoids a second copy of the same season; a background whose name matches
        // neither template stays hidden.
        if (existBackground != null && existBackground.Name == template.Name)
            return existBackground;
        var background = template.Instantiate();
        EditorLayer.Put(background);
        background.Add<BaseSettings>();
        return background;
    }
}
