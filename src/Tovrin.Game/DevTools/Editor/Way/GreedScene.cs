/*
 * GeneratePathPoints removes the previous path, reads the drawn line, thins it to a few points and
 * links them in order behind one at the door. The two lists are shared by its helpers, which only
 * append, so they must be emptied before GetPositions and BuildPathPoint run, in that order.
 */
using Tovrin.Game.Levels.Paths;

namespace Tovrin.Game.DevTools.Editor.Way;

/// <summary>Turns the drawn way into one chain of path points that starts at the knight's door.</summary>
public sealed class GreedScene : Component
{
    public const string PathParent = "ParentPathPoint";
    private const string GridParent = "ParentGreed";

    // Every tenth point of the line is kept, and every point of its last tenth, where the way ends.
    private const int Stride = 10;
    private const int FewestForStride = 5;

    public required Template pathPoint;
    public Entity? knight;
    public readonly List<Vector2> wayPoints = [];
    public readonly List<KnightPathPoint> allPathPoints = [];
    public Line? lineForPlayer;
    public Vector2 closetPointStart;

    public void GeneratePathPoints()
    {
        foreach (var name in new[] { GridParent, PathParent })
            World.Find(name)?.DestroyNow();
        wayPoints.Clear();
        allPathPoints.Clear();
        lineForPlayer = World.Find<DrawLine>()?.line ?? World.Find<Line>();
        knight = World.Find<EnvironmentDoor1>()?.Entity;
        // Without a door the old path is already gone, no new one is built, and the line keeps its
        // colour.
        if (knight == null)
            return;
        closetPointStart = knight.Position;
        GetPositions();
        BuildPathPoint();
        if (World.Find<DrawLine>() is { } tool)
            tool.SetColor(DrawLine.Made);
        else
            lineForPlayer?.Color = DrawLine.Made;
    }

    public void GetPositions() => wayPoints.AddRange(lineForPlayer?.Points ?? []);

    public void BuildPathPoint()
    {
        var parent = new Entity(PathParent);
        EditorLayer.Put(parent);
        // The door goes in first, which makes it index 0 and so the StartPoint; with an empty line
        // it is the whole chain.
        Add(parent, closetPointStart);
        foreach (var index in Picked(wayPoints.Count))
            Add(parent, wayPoints[index]);
        for (var i = 0; i < allPathPoints.Count; i++)
        {
            // Each point links only forward, and the last links to nothing.
            if (i < allPathPoints.Count - 1)
                allPathPoints[i].linkedPoints.Add(allPathPoints[i + 1]);
            allPathPoints[i].pointType = i == 0 ? KnightPathPoint.EPointType.StartPoint : KnightPathPoint.EPointType.PathPoint;
        }
    }

    /// <summary>Which way points become path points, for a line of that many.</summary>
    public static IEnumerable<int> Picked(int count)
    {
        if (count == 0)
            yield break;
        // A very short line gives just its middle point: index 2 of 5, or 0 of 1.
        if (count <= FewestForStride)
        {
            yield return count / 2;
            yield break;
        }
        // For 25 points this is 25 - 2 = 23, so the picks are 0, 10, 20, then 23 and 24. For 6 to
        // 9 points the tenth rounds down to 0 and only index 0 is picked.
        var lastTenth = count - count / Stride;
        for (var i = 0; i < lastTenth; i += Stride)
            yield return i;
        for (var i = lastTenth; i < count; i++)
            yield return i;
    }

    private void Add(Entity parent, Vector2 at) => allPathPoints.Add(pathPoint.Instantiate(parent, at).Get<KnightPathPoint>()!);
}
