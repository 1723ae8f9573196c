using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Settings;

namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>Chooses the castle that the level is built in, out of the castles that the game has.</summary>
public sealed class ChoiceForegroundUI : SwipePanel
{
    public required Label NameCastle;

    /// <summary>The chosen castle's name, as the loader finds it again.</summary>
    public string nameCastle = "";

    private readonly List<Template> castles = [];
    private readonly List<Entity?> createdCastles = [];
    private Entity? existCastle;
    private int index;

    public void CreateCastle(int i)
    {
        foreach (var castle in createdCastles)
            castle?.SetActive(false);
        var shown = createdCastles[i] ??= Made(i);
        shown.SetActive(true);
        nameCastle = shown == existCastle ? MainEditorUI.NameCastle : castles[i].Name;
        SetText(i);
    }

    public void SetText(int i) => NameCastle.Text = $"Castle : {i}";

    public override void ShowNext()
    {
        if (index < castles.Count - 1)
            CreateCastle(++index);
    }

    public override void ShowPrevious()
    {
        if (index > 0)
            CreateCastle(--index);
    }

    protected override void OnCreate()
    {
        existCastle = World.Find<BaseSettingsCastle>()?.Entity;
        existCastle?.SetActive(false);
        castles.AddRange(LoadLevel.Castles());
        Shuffle(castles);
        createdCastles.AddRange(castles.Select(_ => (Entity?)null));
        if (existCastle != null && castles.Count > 0)
        {
            // The level's own castle takes the first place, in place of whichever the shuffle put there.
            var own = castles.FindIndex(castle => castle.Name == MainEditorUI.NameCastle);
            if (own > 0)
                (castles[0], castles[own]) = (castles[own], castles[0]);
            createdCastles[0] = existCastle;
        }
        if (castles.Count > 0)
            CreateCastle(index);
    }

    protected override void OnDisable() => MainEditorUI.NameCastle = nameCastle;

    private Entity Made(int i)
    {
        var castle = castles[i].Instantiate();
        EditorLayer.Put(castle);
        castle.Add<BaseSettingsCastle>().AddTriggerColider(i);
        return castle;
    }
}
