namespace Tovrin.Game.Castle.Map;

// The walk from frame to frame, its start and resumption, and what a tap on a place does.
public sealed partial class MapWalkController
{
    private const float BobHeight = 0.06f, BobPerSecond = 9;

    private ((int, int), int) lastShown;

    public void OnPointReached(MinimapPoint? point)
    {
        if (point == null)
            return;
        currentReachedPoint = point;
        ClearCurrentPath();
        point.OnPointClicked();
        MapWalkData.knightMapPosition = KnightPosition;
        if (point.pointType == MinimapPoint.EPointType.ResourceItem)
            (currentReachedPoint, MinimapPoint.curSelectedPoint) = (null, null);
        UI_MapCanvas.Get?.RefreshBottomButtons();
    }

    /// <summary>A tap on a place, or the knight's arrival at it: opens what the place offers.</summary>
    public void PointClicked(MinimapPoint point)
    {
        if (MapWalkData.isInPath)
        {
            Log.Info($"Skip click on point {point.Entity.Name} , controller in path already");
            return;
        }
        var distance = Vector2.Distance(point.Position(), KnightPosition);
        var wasReached = point == currentReachedPoint;
        if (currentReachedPoint == null)
        {
            // The first tap of a fresh map counts as an arrival, wherever the knight stands.
            OnPointReached(point);
            return;
        }
        // A heap has no levels, yet is not done with: it offers to go there or to take it, not the way back to the map.
        var completed = point.lastUncomplitedLevelData == null
            && point.pointType is not (MinimapPoint.EPointType.MainCastle or MinimapPoint.EPointType.ResourceItem);
        var near = distance < NearDistance || wasReached;
        var canvas = UI_MapCanvas.Get;
        canvas?.EditBottomButtons(near ? UI_MapCanvas.EButtonType.Enter : UI_MapCanvas.EButtonType.Run);
        Log.Info($"<color=#54f05e>Point[{point.pointID}] clicked, type[{point.pointType}] isReached:{wasReached} dist[{distance:f2}], isPointCompleted[{completed}]</color>");
        if (completed)
            canvas?.EditBottomButtons(UI_MapCanvas.EButtonType.Map);
        var preview = near ? null : GeneratePath(point.Position());
        if (!near && preview == null)
        {
            // Nothing leads there: say so, and leave the knight free for the next tap.
            canvas?.ShowUnreachable();
            canvas?.RefreshBottomButtons();
            return;
        }
        canvas?.OpenPanelOf(point, near, completed, preview);
    }

    protected override void OnStart()
    {
        var stored = MapWalkData.knightMapPosition;
        if (stored != Vector2.Zero)
            Entity.Position = stored;
        if (MapWalkData.isInPath)
            Resume();
        UI_MapCanvas.Get?.RefreshBottomButtons();
        Log.Info($"Energy: {MapWalkData.energyCount}");
        GameStart();
    }

    protected override void OnFrame()
    {
        DrawLine();
        if (currentPathData is not { } path)
        {
            if (headsUpMoveTimer != null)
                (headsUpMoveTimer.Text, headsUpMoveTimer.Enabled) = ("0:00", false);
            return;
        }
        Entity.Position = path.PositionAt(currentProgress);
        Walk(path);
        if (currentPathData != path)
            return;
        ShowTime(path);
        HidePassedKnots(path);
    }

    protected override void OnAnimate()
    {
        if (!Alive(figure))
            return;
        var moving = currentPathData != null;
        figure.LocalPosition = new(0, moving ? BobHeight * MathF.Abs(MathF.Sin(Time.Now * BobPerSecond * (currentPathMultiply > 1 ? 2 : 1))) : 0);
        if (currentPathData is { } path && path.PositionAt(currentProgress + 0.001) - Entity.Position is { X: not 0 } ahead)
            figure.Scale = new(MathF.Sign(ahead.X) * MathF.Abs(figure.Scale.X), figure.Scale.Y);
    }

    protected override void OnDestroy()
    {
        MapWalkData.progress = currentProgress;
        MapWalkData.knightMapPosition = KnightPosition;
    }

    /// <summary>Picks up an interrupted walk or run as a walk, from where it started and as far as it had come.</summary>
    private void Resume()
    {
        var id = MapWalkData.pathPointID;
        Log.Info($"Continue destenation from saves: {MapWalkData.pathStartPosition} pointID: {id}");
        Entity.Position = MapWalkData.pathStartPosition;
        var progress = MapWalkData.progress;
        if (MinimapPoint.GetByID(id) is not { } point || !SetDestenation(point))
        {
            // The place is gone, or no longer reachable: the knight stays where the walk began.
            ClearCurrentPath();
            return;
        }
        MinimapPoint.curSelectedPoint = point;
        currentProgress = progress;
        Entity.Position = currentPathData!.PositionAt(currentProgress);
    }

    private void GameStart()
    {
        Log.Info($"On Game start");
        if (MapWalkData.isInPath)
            return;
        var here = MinimapPoint.all.Find(point => Vector2.Distance(point.Position(), KnightPosition) < ReachedDistance);
        if (here == null)
        {
            Log.Info($"point is null");
            return;
        }
        currentReachedPoint = here;
        Log.Info($"Current reached point: [{here.Entity.Name}]");
        here.OnPointClicked();
    }

    private void Walk(PathCalculationData path)
    {
        var seconds = path.pathLength * PathCalculationData.MinutesPerUnit * 60 / path.multiply;
        currentProgress = seconds <= 0 ? 1 : Math.Min(1, currentProgress + Time.Delta / seconds);
        (path.progress, path.multiply) = (currentProgress, currentPathMultiply);
        if (currentProgress < 1)
            return;
        var point = MinimapPoint.curSelectedPoint;
        Log.Info($"<color=#54f05e>[DONE] Path to [{point?.Entity.Name}]</color>");
        Entity.Position = path.PositionAt(1);
        currentPathMultiply = 1;
        MapWalkData.knightMapPosition = KnightPosition;
        UI_MapCanvas.Get?.arriveSound?.RandomPlay();
        OnPointReached(point);
        if (point == null)
            ClearCurrentPath();
    }

    private void ShowTime(PathCalculationData path)
    {
        // The texts change once a second, and are written only then.
        var shown = (path.GetProgressTimeLeft(), path.pathEnergyCost);
        if (shown == lastShown && headsUpMoveTimer is not { Enabled: false })
            return;
        lastShown = shown;
        if (UI_MapCanvas.Get is { } canvas)
        {
            canvas.SetWalkTimeRemaing(path.GetPathMoveTimeFormated());
            canvas.SetRunEnergyCost(path.pathEnergyCost);
            canvas.OfferRun(path.multiply == 1);
        }
        if (headsUpMoveTimer != null)
            (headsUpMoveTimer.Text, headsUpMoveTimer.Enabled) = (path.GetPathMoveTimeFormated(), true);
    }

    private void DrawLine()
    {
        if (pathRenderer == null)
            return;
        pathRenderer.Points.Clear();
        if (currentPathData is { } path)
            pathRenderer.Points.AddRange(path.path);
    }

    private void HidePassedKnots(PathCalculationData path)
    {
        for (var i = 0; i < path.pathKnots.Count; i++)
        {
            if (Alive(path.pathKnots[i]))
                path.pathKnots[i].SetActive(currentProgress < path.pathPointProgress[i]);
        }
    }
}
