using Tovrin.Engine.Rendering.Typography;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Energy;

namespace Tovrin.Game.Castle.Map;

/// <summary>Walks the knight across the world map along a computed path, in real time, or runs him for energy.</summary>
public sealed partial class MapWalkController : Singleton<MapWalkController>
{
    /// <summary>How much faster running is than walking.</summary>
    public const int RunMultiply = 100;

    private const string MultiplyKey = "KnightPathMultiply";
    private const float NearDistance = 0.05f, ReachedDistance = 0.1f, KnotGrowth = 1.9f;
    private const int KnotsPerBigKnot = 5;

    public Line? pathRenderer;
    public Entity? target;
    public Template? pointKnot;

    /// <summary>The figure that faces the way it walks and bobs while it does.</summary>
    public Entity? figure;

    public double currentProgress;
    public PathCalculationData? currentPathData;
    public MinimapPoint? currentReachedPoint;

    /// <summary>The time left, over the knight's head while he walks.</summary>
    public WorldText? headsUpMoveTimer;
    public float pathVisualPointsFreq = 5;
    public PathCalculationData? resultData;

    public static int currentPathMultiply
    {
        get => Store.GetInt(MultiplyKey, 1);
        set
        {
            Store.SetInt(MultiplyKey, value);
            if (Get?.currentPathData is { } path)
                path.multiply = value;
        }
    }

    public static bool IsInPath => MapWalkData.isInPath;

    public Vector2 KnightPosition => Entity.Position;

    /// <summary>Starts a walk to a place and remembers which, so that a restart resumes toward the same one.</summary>
    public bool SetDestenation(MinimapPoint point)
    {
        Log.Info($"Set point ID: {point.pointID} ");
        if (!SetDestenation(point.Position()))
            return false;
        MapWalkData.pathPointID = point.pointID;
        return true;
    }

    /// <summary>Starts a walk to a spot of the ground, unless no way leads there.</summary>
    public bool SetDestenation(Vector2 destination)
    {
        if (GeneratePath(destination) is not { } path)
        {
            // No way, no walk: storing one would leave the knight waiting for a path that never comes, deaf to every tap.
            UI_MapCanvas.Get?.RefreshBottomButtons();
            return false;
        }
        if (Alive(target))
        {
            target.Position = destination;
            target.SetActive(true);
        }
        MapWalkData.isInPath = true;
        MapWalkData.pathStartPosition = KnightPosition;
        currentReachedPoint = null;
        currentPathMultiply = 1;
        currentProgress = 0;
        currentPathData?.ClearVisibles();
        currentPathData = path;
        resultData = null;
        if (pathRenderer != null)
            pathRenderer.Enabled = true;
        MinimapPoint.curSelectedPoint?.CloseCurrentUI();
        UI_MapCanvas.Get?.RefreshBottomButtons();
        UI_MapCanvas.Get?.walkSound?.RandomPlay();
        return true;
    }

    /// <summary>Pays the rest of the walk in energy and runs it a hundred times faster. Refused while the energy falls short.</summary>
    public bool RunToCurPath()
    {
        if (currentPathMultiply != 1 || currentPathData is not { } path)
            return false;
        var cost = path.pathEnergyCost;
        if (EnergyController.currentEnergyCount < cost)
        {
            UI_MapCanvas.Get?.ShowNotEnoughEnergy();
            return false;
        }
        EnergyController.SpendEnergy(cost);
        MapWalkData.energyCount = EnergyController.currentEnergyCount;
        currentPathMultiply = RunMultiply;
        UI_MapCanvas.Get?.runSound?.RandomPlay();
        return true;
    }

    /// <summary>Runs to the selected place, from where the knight is now.</summary>
    public void RunToCurSelectedPoint()
    {
        if (currentPathMultiply != 1)
            return;
        if (MinimapPoint.curSelectedPoint is { } point)
        {
            // A fresh path from here costs exactly the rest of the way.
            if (EnergyController.currentEnergyCount < PreviewCost(point))
            {
                UI_MapCanvas.Get?.ShowNotEnoughEnergy();
                return;
            }
            if (!SetDestenation(point))
                return;
        }
        if (currentPathData is { } path)
            Log.Info($"Run to path by energy: {path.pathEnergyCost:f2}");
        RunToCurPath();
    }

    /// <summary>Computes a way to a destination and shows it as knots; null when none leads there.</summary>
    public PathCalculationData? GeneratePath(Vector2 destination)
    {
        if (MapGround.Get?.FindPath(KnightPosition, destination) is not { } corners || PathCalculationData.Of(corners, pathVisualPointsFreq) is not { } data)
            return null;
        Log.Info($"Path calculated OK! to: {destination.X:f2}, {destination.Y:f2}");
        resultData?.ClearVisibles();
        PlaceKnots(data);
        return resultData = data;
    }

    public void ClearCurrentPath()
    {
        currentPathData?.ClearVisibles();
        currentPathData = null;
        if (pathRenderer != null)
            pathRenderer.Enabled = false;
        if (Alive(target))
            target.SetActive(false);
        currentPathMultiply = 1;
        MapWalkData.isInPath = false;
    }

    private int PreviewCost(MinimapPoint point) =>
        MapGround.Get?.FindPath(KnightPosition, point.Position()) is { } corners && PathCalculationData.Of(corners, 0) is { } preview
            ? preview.pathEnergyCost
            : 0;

    private void PlaceKnots(PathCalculationData data)
    {
        if (pointKnot == null)
            return;
        var sinceBig = 0;
        for (var i = 0; i < data.pathVisualPoints.Count; i++)
        {
            var knot = pointKnot.Instantiate(Entity.Parent, data.pathVisualPoints[i]);
            if (++sinceBig == KnotsPerBigKnot || i == data.pathVisualPoints.Count - 1)
                (knot.Scale, sinceBig) = (knot.Scale * KnotGrowth, 0);
            data.pathKnots.Add(knot);
        }
    }
}
