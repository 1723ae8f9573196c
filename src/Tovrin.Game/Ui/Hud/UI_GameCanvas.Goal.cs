using Tovrin.Game.Economy.Treasure;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using ConditionStruct = Tovrin.Game.Levels.Play.WinLooseCondition.ConditionStruct;

namespace Tovrin.Game.Ui.Hud;

// What the level asks of the player, as an icon and in words.
public sealed partial class UI_GameCanvas
{
    public WinStruct[] winStructs = [];
    public Label? goalText;

    /// <summary>Replaces the goal of every level when it is not empty.</summary>
    public string goalOverrideString = "";

    public string GetLevelGoal(IReadOnlyList<ConditionStruct>? winConditions) =>
        winConditions == null ? ""
        : goalOverrideString != "" ? goalOverrideString
        : winConditions is [var first, ..] ? GoalTranslator(first)
        : "";

    public string GoalTranslator(ConditionStruct condition)
    {
        if (condition.overrideString is not "" and var own)
            return Localization.Has(own) ? Localization.Translate(own) : own;
        Term goal = condition.condition switch
        {
            Condition.PLAYER_GET_GOLD => Alive(Chest.instance) ? "Goal/treasure" : "Goal/gold",
            Condition.ENEMY_DIES => condition.quantity < 2 ? "Goal/enemy" : "Goal/enemies",
            Condition.PRINCESS_SAVED => "Goal/princess",
            Condition.POINT_REACHED => "Goal/escape",
            _ => null,
        };
        if (!goal.IsEmpty)
            return goal.Translate(("quantity", condition.quantity));
        Log.Info("describe in there");
        return "Unexpected as a goal, or not described yet";
    }

    private void ShowGoal()
    {
        // From the catalogue: the counter is set up after the HUD, and still holds the lists of the level before.
        if (Levels.LevelWinConditions() is not [var first, ..] conditions)
            return;
        foreach (var icon in winStructs)
        {
            icon.spriteObject?.SetActive(icon.condition == first.condition);
            icon.spriteObjectLevel?.SetActive(icon.condition == first.condition);
        }
        goalText?.Text = GetLevelGoal(conditions);
    }

    /// <summary>The icons of one kind of goal.</summary>
    public sealed class WinStruct
    {
        public required Condition condition;
        public Entity? spriteObject;
        public Entity? spriteObjectLevel;
    }
}
