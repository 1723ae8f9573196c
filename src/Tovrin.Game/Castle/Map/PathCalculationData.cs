namespace Tovrin.Game.Castle.Map;

/// <summary>One computed way across the map, with its times, its price in energy and the knots drawn along it.</summary>
public sealed class PathCalculationData
{
    /// <summary>Walking minutes per unit of path.</summary>
    public const float MinutesPerUnit = 3;

    /// <summary>Energy per remaining minute of walking, when running instead.</summary>
    public const int EnergyPerMinute = 3;

    public List<float> edgesLengths = [];
    public IReadOnlyList<Vector2> path = [];
    public float pathLength;
    public List<Entity> pathKnots = [];
    public int multiply = 1;
    public double progress;
    public List<Vector2> pathVisualPoints = [];
    public List<float> pathPointProgress = [];

    public int pathEnergyCost => (int)(EnergyPerMinute * GetRemaingSecs());

    /// <summary>The remaining walking minutes at the present speed, despite its name.</summary>
    public float GetRemaingSecs() => GetPathMoveTime(false) - (float)TimePathed(false);

    /// <summary>The whole walk in minutes, or in seconds.</summary>
    public float GetPathMoveTime(bool secs) => MinutesPerUnit * pathLength / multiply * (secs ? 60 : 1);

    public double TimePathed(bool secs) => progress * GetPathMoveTime(secs);

    /// <summary>Whole minutes left, and the seconds of the minute under way, counted from 1 to 60.</summary>
    public (int Minutes, int Seconds) GetProgressTimeLeft()
    {
        var remaining = GetRemaingSecs();
        return ((int)remaining, (int)(remaining * 60) % 60 + 1);
    }

    public string GetPathMoveTimeFormated()
    {
        var (minutes, seconds) = GetProgressTimeLeft();
        return $"{TwoDigits(minutes)}:{TwoDigits(seconds)}";
    }

    /// <summary>The point at a share of the way along the corners.</summary>
    public Vector2 PositionAt(double share)
    {
        if (path.Count == 0)
            return Vector2.Zero;
        if (share <= 0)
            return path[0];
        if (share >= 1)
            return path[^1];
        var distance = (float)(pathLength * share);
        var walked = 0f;
        for (var i = 0; i < edgesLengths.Count; i++)
        {
            if (distance <= walked + edgesLengths[i])
                return edgesLengths[i] == 0 ? path[i] : Vector2.Lerp(path[i], path[i + 1], (distance - walked) / edgesLengths[i]);
            walked += edgesLengths[i];
        }
        return path[^1];
    }

    public void ClearVisibles()
    {
        foreach (var knot in pathKnots.Where(Alive))
            knot.Destroy();
        pathKnots.Clear();
    }

    /// <summary>The record of a computed path, or null when it has no corners.</summary>
    public static PathCalculationData? Of(IReadOnlyList<Vector2> corners, float knotsPerUnit)
    {
        if (corners.Count == 0)
            return null;
        var data = new PathCalculationData { path = corners };
        for (var i = 0; i < corners.Count - 1; i++)
            data.edgesLengths.Add(Vector2.Distance(corners[i], corners[i + 1]));
        data.pathLength = data.edgesLengths.Sum();
        var count = (int)(data.pathLength * knotsPerUnit);
        for (var i = 0; i <= count; i++)
        {
            var share = count == 0 ? 1 : (float)i / count;
            data.pathPointProgress.Add(share);
            data.pathVisualPoints.Add(data.PositionAt(share));
        }
        return data;
    }

    private static string TwoDigits(int value) => value <= 9 ? "0" + value : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
