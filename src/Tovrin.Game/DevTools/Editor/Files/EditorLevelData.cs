using Tovrin.Game.DevTools.Editor.Steps;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Liquids.Placeholders;

namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>
/// One level built in the editor: where its pieces stand and what little each one holds. Its walls and goals are not here;
/// they come from the castle foreground that it names. Entry i of the lists of one group describes the same piece.
/// </summary>
public sealed class EditorLevelData
{
    public List<Vector2> simplyDoorVector2s = [];
    public List<Quaternion> simplyDoorQuaternions = [];
    public List<float> simplyDoorSize = [];
    public List<Vector2> returnableDoorVector2s = [];
    public List<Quaternion> returnableDoorQuaternions = [];
    public List<float> returnableDoorSize = [];
    public List<Vector2> lavaVector2s = [];
    public List<EmitFromTemplate.Capacity> lavaCapacities = [];
    public List<Vector2> waterVector2s = [];
    public List<EmitFromTemplate.Capacity> waterCapacities = [];
    public List<Vector2> acidVector2s = [];
    public List<EmitFromTemplate.Capacity> acidCapacities = [];
    public List<Vector2> oilVector2s = [];
    public List<EmitFromTemplate.Capacity> oilCapacities = [];
    public List<Vector2> greenGazVector2s = [];
    public List<Vector2> frozenGazVector2s = [];
    public List<Vector2> coinsVector2s = [];
    public List<Quaternion> coinsQuaternions = [];
    public List<Vector2> chestVector2s = [];
    public List<Quaternion> chestQuaternions = [];
    public ChoiceBackgroundUI.BackgroundVariant backgroundVariant;
    public string foregroundVariant = "";
    public Vector2 knightVector2;
    public string levelName = "";
    public List<Vector2> pathPointVector2s = [];
    public List<KnightPathPoint.EPointType> pathPointType = [];

    /// <summary>For each path point, the place in these lists of the first point it leads to; 0 also when it leads nowhere.</summary>
    public List<int> pathPointLinks = [];

    public List<Vector3> wayLineVector3s = [];
    public List<Vector2> deathballVector2s = [];
    public List<Vector2> cargoVector2s = [];
    public List<Vector2> enemyVector2s = [];
    public List<Vector2> enemyRatVector2s = [];
    public string author = "";
}
