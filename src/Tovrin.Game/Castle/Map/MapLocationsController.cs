using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Castle.Map;

/// <summary>Knows which place of the map is to be played, and how far the story line has come.</summary>
public sealed class MapLocationsController : Component
{
    private const string StoryKey = "StoryLineProgress";

    public static MapLocationsController? get { get => Live(ref field); private set; }
    public static CurrentLocationData currentLocationData = new();

    public List<MinimapPoint> allStoryLinePoints = [];

    public static int currentStoryProgress
    {
        get => Store.GetInt(StoryKey);
        set => Store.SetInt(StoryKey, value);
    }

    public static LevelData? GetLasstUncompliteLevel(IEnumerable<LevelData> levels) =>
        levels.FirstOrDefault(level => !level.isCompleteByMap);

    /// <summary>The catalogue's entry of a level of a place, by which it is started.</summary>
    public static LevelInfo? InfoOf(LevelData level) => MinimapPoint.all
        .SelectMany(point => point.pointLevelsPack)
        .Select(LevelsController.Get.GetAnyLevel)
        .FirstOrDefault(info => info?.LevelData == level);

    /// <summary>Makes the place where the knight stands the location to play.</summary>
    public void PlayCurrentLocation()
    {
        if (MapWalkController.Get?.currentReachedPoint is not { } point)
            return;
        currentLocationData = new() { scriptables = [.. point.Levels], currentData = point.lastUncomplitedLevelData };
        if (point.pointType is MinimapPoint.EPointType.Castle or MinimapPoint.EPointType.Dungeon && currentLocationData.currentData is { } level)
            Log.Info($"Play current location: {level.RecordName}");
    }

    public void OnPointComplited(MinimapPoint point)
    {
        if (allStoryLinePoints.Contains(point))
            currentStoryProgress++;
    }

    public void StoryLinePointComplited(MinimapPoint point) => currentStoryProgress++;

    protected override void OnCreate() => get = this;

    public sealed class CurrentLocationData
    {
        public List<LevelData> scriptables = [];
        public LevelData? currentData;
    }
}
