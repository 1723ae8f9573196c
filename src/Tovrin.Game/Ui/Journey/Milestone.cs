using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Layout;
using Tovrin.Game.Ui.Panels;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Ui.Journey;

/// <summary>A card whose figure stays a shadow until a certain level is won.</summary>
public sealed class Milestone : Component, IChecked
{
    private static readonly Vector2 PopupLift = new(0, 36);

    /// <summary>The file of that level; the last of the standard levels when left out.</summary>
    public string? level;

    public required Graphic figure;
    public Color shadow = new(0.1f, 0.07f, 0.14f);

    /// <summary>What the card shows after the level is won, and before.</summary>
    public required Entity reached, ahead;

    public required UI_Scale way;
    public required Label place;
    public UI_PopupPanel? popup;

    private int levelsLeft;

    public void Explain()
    {
        if (ahead.ActiveSelf)
            popup?.Show(way.Entity.Position + PopupLift, UI_PopupPanel.PopupType.None, "",
                "Journey/left", "count", levelsLeft, isExtra: true);
    }

    public void Check(ContentCheck check) =>
        check.Require(level == null || LevelTemplates.FindOfAnyType(level) != null, nameof(level), $"there is no level {level}");

    protected override void OnEnable()
    {
        var levels = LevelsController.Get;
        var road = levels.GetIndependentLevelPackInfo(LevelType.STANDART)!.Levels;

        // A level that is reached only through a shuffle pack is won with the one that opens the pack.
        var goal = road.Find(other => other.Name == level || other.LevelData.shufflePack.AllLevels.Contains(level)) ?? road[^1];
        var number = road.Take(road.IndexOf(goal) + 1).Sum(other => other.Weight);
        var won = levels.LevelsInPackIsComplete(LevelType.STANDART, true);

        levelsLeft = number - won;
        reached.SetActive(goal.IsCompleted);
        ahead.SetActive(!goal.IsCompleted);
        figure.Color = goal.IsCompleted ? Color.White : shadow;
        place.SetParameter("num", number);
        way.SetScale((float)won / number);
    }
}
