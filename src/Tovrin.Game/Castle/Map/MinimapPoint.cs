using Tovrin.Engine.Rendering.Typography;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Castle.Map;

/// <summary>A place on the world map: a castle with a pack of levels, a dungeon, the main castle, an unknown place or an item.</summary>
public sealed class MinimapPoint : Component, IClickHandler
{
    public static readonly List<MinimapPoint> all = [];
    public static MinimapPoint? curSelectedPoint { get => Live(ref field); set; }

    /// <summary>Where the knight stands when he is at this place; the place itself when absent.</summary>
    public Entity? pathPoint;

    /// <summary>Unique on a map.</summary>
    public int pointID = -1;

    /// <summary>The ids of the place's levels, in the order in which they are played.</summary>
    public List<string> pointLevelsPack = [];

    public EPointType pointType;
    public EPointState state;

    /// <summary>The name that the place's panel shows.</summary>
    public Term title;

    /// <summary>The place's name on the map itself, for a place that has one.</summary>
    public WorldText? nameLabel;

    public enum EPointType { Castle = 0, Dungeon = 1, Unknown = 2, MainCastle = 3, ResourceItem = 4 }

    public enum EPointState { NotInitialized = 0, Invisible = 1, Destructed = 2, Visible = 3 }

    public IEnumerable<LevelData> Levels => pointLevelsPack
        .Select(id => LevelsController.Get.GetAnyLevel(id)?.LevelData).OfType<LevelData>();

    public LevelData? lastUncomplitedLevelData => MapLocationsController.GetLasstUncompliteLevel(Levels);

    /// <summary>Where the knight walks to, on the ground.</summary>
    public Vector2 Position() => (Alive(pathPoint) ? pathPoint : Entity).Position;

    public static MinimapPoint? GetByID(int id) => all.Find(point => point.pointID == id);

    public void OnClick(PointerEvent pointer) => OnPointerClick();

    public void OnPointerClick()
    {
        Log.Info($"Click on point: {Entity.Name}");
        OnPointClicked();
        curSelectedPoint = this;
    }

    public void OnPointClicked() => MapWalkController.Get?.PointClicked(this);

    public void WalkToPoint()
    {
        Log.Info($"On click");
        if (!MapWalkData.isInPath)
            MapWalkController.Get?.SetDestenation(this);
    }

    public void RunToPoint()
    {
        WalkToPoint();
        MapWalkController.Get?.RunToCurPath();
    }

    public void SetPointState(EPointState newState)
    {
        state = newState;
        switch (newState)
        {
            case EPointState.Invisible: Entity.SetActive(false); break;
            case EPointState.Visible: Entity.SetActive(true); break;
            // A place of the map is never destroyed; a state that asks for it is a fault of the map's data.
            case EPointState.Destructed: throw new NotSupportedException("A place on the map cannot be destroyed.");
        }
    }

    /// <summary>Hides the panel that a tap on this place opened.</summary>
    public void CloseCurrentUI()
    {
        var canvas = UI_MapCanvas.Get;
        switch (pointType)
        {
            case EPointType.MainCastle: canvas?.mainCastlePanel?.Hide(); break;
            case EPointType.Castle: canvas?.castlePanel?.Hide(); break;
        }
    }

    protected override void OnCreate() => all.Add(this);

    protected override void OnEnable() => WhileEnabled(Localization.LanguageChanged, ShowName);

    protected override void OnStart() => ShowName();

    private void ShowName()
    {
        nameLabel?.Enabled = !title.IsEmpty;
        nameLabel?.Text = title.IsEmpty ? "" : title.Translate();
    }

    protected override void OnDestroy() => all.Remove(this);
}
