/*
 * Fills the castle panel with one card for each level of a place and starts the next level to
 * play. Cards are copies of one inactive template, kept in a list that each redraw empties and
 * refills, and the loot icons are rebuilt alongside them. A place that the knight only looks at is
 * drawn from its map point, while the place where he stands is drawn from the shared current
 * location, greyed except for the level to play next.
 */
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Castle.Map;

/// <summary>The panel of a castle on the map: its levels as cards, and the way to play the next of them.</summary>
public sealed class UI_CastlePanel : UI_MapBasePanel
{
    public static UI_CastlePanel? get { get => Live(ref field); private set; }

    public List<UI_CastleMap> castles = [];
    /// <summary>
    /// Set only when a location is drawn with an incomplete card and no walk controller present;
    /// clearing the cards resets it to null, since it points at one of them.
    /// </summary>
    public UI_CastleMap? currentCastle;

    /// <summary>The card template: an inactive card in the panel.</summary>
    public required UI_CastleMap map;

    public bool dontHide;
    public Entity? lootParent;
    public Template? coinLootTemplate, crownLootTemplate;
    public List<Entity> lootIcons = [];

    public void StartCurrentCaslteLevel() => SceneLoader.Get.LoadCastleWithoutAD();

    /// <summary>Plays the location's first level not yet done on the map.</summary>
    public void StartNextLoopLevel()
    {
        var location = MapLocationsController.currentLocationData;
        if (MapLocationsController.GetLasstUncompliteLevel(location.scriptables) is not { } level)
            return;
        location.currentData = level;
        if (MapLocationsController.InfoOf(level) is { } info)
            SceneLoader.Get.LoadMapLevel(info);
    }

    public bool IsNextLoopLevelAwailable() => MapLocationsController.GetLasstUncompliteLevel(MapLocationsController.currentLocationData.scriptables) != null;

    /// <summary>The levels of a place that the knight is not at.</summary>
    public void DrawCastles(MinimapPoint point)
    {
        Title(point);
        map.Entity.SetActive(false);
        ClearCards();
        // Copied into a list because the levels are first counted and then walked.
        var levels = point.Levels.ToList();
        if (levels.Count == 0)
            return;
        ClearLoot();
        foreach (var level in levels)
            AddCard(level);
        // The last card has no card after it to point to. The index is valid because an empty list
        // of levels has already returned.
        castles[^1].EnableArrows(false);
    }

    /// <summary>The levels of the place where the knight stands, the next to play picked out.</summary>
    public void DrawCastles(MapLocationsController.CurrentLocationData locationData)
    {
        if (locationData.scriptables.Count == 0)
            return;
        map.Entity.SetActive(false);
        ClearCards();
        ClearLoot();
        foreach (var level in locationData.scriptables)
            AddCard(level).SetGrayColorToCastleImg(true);
        castles[^1].EnableArrows(false);
        // Find takes the first incomplete card in list order: with done, open, open it is the
        // second. That card gets back the colour which the loop above took from all of them.
        if (MapWalkController.Get == null && castles.Find(card => !card.Complete) is { } next)
        {
            currentCastle = next;
            next.Selected = true;
            next.SetGrayColorToCastleImg(false);
        }
    }

    /// <summary>Opens the panel for the place where the knight stands.</summary>
    public void ShowLocation(MinimapPoint point)
    {
        Title(point);
        Show();
        // The cards come from the current location, not from the point, which supplies only the
        // title.
        DrawCastles(MapLocationsController.currentLocationData);
        SetRunButton(IsNextLoopLevelAwailable() ? EButtonType.Enter : EButtonType.Completed);
        DrawData("", "");
    }

    public void CreateLootIcon(UI_CastleMap.Purpose purpose)
    {
        // Purposes other than crown and coins give no icon, and neither does a missing template or
        // parent.
        var template = purpose switch
        {
            UI_CastleMap.Purpose.Crown => crownLootTemplate,
            UI_CastleMap.Purpose.Coins => coinLootTemplate,
            _ => null,
        };
        if (template != null && lootParent != null)
            lootIcons.Add(template.Instantiate(lootParent));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        get = this;
        if (!dontHide)
            Entity.SetActive(false);
    }

    private UI_CastleMap AddCard(LevelData level)
    {
        var card = map.Entity.Copy(map.Entity.Parent).Get<UI_CastleMap>()!;
        // The copy comes from a template that drawing has just switched off, so it has to be
        // switched on itself.
        card.Entity.SetActive(true);
        card.CurComplexity = level.complexity;
        card.SetPurpose(level.winConditions);
        card.Complete = level.isCompleteByMap;
        card.EnableArrows(true);
        CreateLootIcon(card.CurPurpose);
        castles.Add(card);
        return card;
    }

    private void ClearCards()
    {
        castles.ForEach(card => card.Entity.Destroy());
        castles.Clear();
        currentCastle = null;
    }

    private void ClearLoot()
    {
        lootIcons.ForEach(icon => icon.Destroy());
        lootIcons.Clear();
    }

    private void Title(MinimapPoint point)
    {
        if (title != null)
            title.Term = point.title;
    }
}
