using Tovrin.Game.CoreServices;
using Tovrin.Game.DevTools.Editor.Settings;
using Tovrin.Game.DevTools.Editor.Steps;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Mechanisms.Pins;
using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>
/// Builds an editor level from its record: in the play test as a level to win or lose, and, through
/// <see cref="LoadLevelEditor"/>, in the editor as pieces to edit again.
/// </summary>
public class LoadLevel : Component
{
    public const string CastleFolder = "Castles/";
    public const string PathParentName = "ParentPathPoint";

    private const float PathPointReach = 1;

    public bool isEditor;
    public required Template simplyDoor, returnableDoor;
    public required Template lavaEmitter, waterEmitter, acidEmitter, oilEmitter, greenGaz, frozenGaz;
    public required Template coins, chest, backgroundSummer, backgroundWinter, knigtDoor, knightPathPoint;
    public required Template deathball, cargo, enemy, enemyRat;

    /// <summary>Where the play test puts the castle foreground.</summary>
    public Entity? parentForeground;

    public EditorLevelData levelData = new();

    private bool piecesBuilt;

    public void CopyData(EditorLevelData record) => levelData = record;

    /// <summary>Builds the knight's door and every piece that moves, once, and sets the level going.</summary>
    public void IsGameStart()
    {
        // The objective panel announces the game start as well; the pieces are built only the first time.
        if (piecesBuilt)
            return;
        piecesBuilt = true;
        CreateKnight();
        CreateGold();
        CreateEmmiters();
        CreateDeathball();
        CreateCargo();
        CreateEnemy();
        CreateEnemyRat();
        WhileAlive(EnvironmentDoor1.OnKnightSpawned, CreatePathPoint);

        // The door runs the knight in by itself once the level is announced, so it is not asked to a second time here.
        if (World.Find<EmitFromTemplate>() != null)
            FluidInteraction.Init();
        World.Find<CutMouse>()?.IsGameStart();
    }

    public void CreateBackground()
    {
        var template = levelData.backgroundVariant switch
        {
            ChoiceBackgroundUI.BackgroundVariant.BackgroundSummer => backgroundSummer,
            ChoiceBackgroundUI.BackgroundVariant.BackgroundWinter => backgroundWinter,
            _ => null,
        };
        if (template?.Instantiate() is { } background && isEditor)
        {
            EditorLayer.Put(background);
            background.Add<BaseSettings>();
        }
    }

    public void CreateForeground()
    {
        var castles = Castles();
        var index = castles.FindLastIndex(castle => castle.Name == levelData.foregroundVariant);
        if (index < 0)
            return;
        if (!isEditor)
        {
            castles[index].Instantiate(parentForeground);
            return;
        }
        var foreground = castles[index].Instantiate();
        EditorLayer.Put(foreground);
        foreground.Add<BaseSettingsCastle>().AddTriggerColider(index);
    }

    public void CreateDoors()
    {
        PlaceDoors(simplyDoor, levelData.simplyDoorVector2s, levelData.simplyDoorQuaternions, levelData.simplyDoorSize);
        PlaceDoors(returnableDoor, levelData.returnableDoorVector2s, levelData.returnableDoorQuaternions,
            levelData.returnableDoorSize);
    }

    public void CreateKnight() => knigtDoor.Instantiate(at: levelData.knightVector2);

    public void CreateGold()
    {
        Place(coins, levelData.coinsVector2s, levelData.coinsQuaternions);
        Place(chest, levelData.chestVector2s, levelData.chestQuaternions);
    }

    public void CreateEmmiters()
    {
        PlaceEmitters(lavaEmitter, levelData.lavaVector2s, levelData.lavaCapacities);
        PlaceEmitters(waterEmitter, levelData.waterVector2s, levelData.waterCapacities);
        PlaceEmitters(acidEmitter, levelData.acidVector2s, levelData.acidCapacities);
        PlaceEmitters(oilEmitter, levelData.oilVector2s, levelData.oilCapacities);
        Place(greenGaz, levelData.greenGazVector2s);
        Place(frozenGaz, levelData.frozenGazVector2s);
    }

    public void CreateDeathball() => Place(deathball, levelData.deathballVector2s);

    public void CreateCargo() => Place(cargo, levelData.cargoVector2s);

    public void CreateEnemy() => Place(enemy, levelData.enemyVector2s);

    public void CreateEnemyRat() => Place(enemyRat, levelData.enemyRatVector2s);

    /// <summary>Builds the stored path points under a parent of their own and links each to the point it names.</summary>
    public void CreatePathPoint()
    {
        var parent = new Entity(PathParentName);
        if (isEditor)
            EditorLayer.Put(parent);
        var count = Math.Min(levelData.pathPointVector2s.Count, levelData.pathPointType.Count);
        var points = new List<KnightPathPoint>(count);
        for (var i = 0; i < count; i++)
        {
            var point = knightPathPoint.Instantiate(parent, levelData.pathPointVector2s[i]).Get<KnightPathPoint>()!;
            point.pointType = levelData.pathPointType[i];
            point.ClearPointPassed();
            point.okDistance = PathPointReach;
            if (!isEditor)
                point.Entity.Add<PathPointHelper>();
            points.Add(point);
        }

        // A stored 0 means the first point as well as none; every point gets the link that it names.
        for (var i = 0; i < levelData.pathPointLinks.Count && i < points.Count; i++)
        {
            if (levelData.pathPointLinks[i] is var link && link >= 0 && link < points.Count)
                points[i].linkedPoints.Add(points[link]);
        }
    }

    /// <summary>The castle foregrounds that a level can be built in, by name.</summary>
    public static List<Template> Castles() =>
        [.. Resources.List<Template>(CastleFolder).Order(StringComparer.Ordinal).Select(Resources.Load<Template>)];

    protected virtual void Opened(Entity piece) { }

    /// <summary>The play test's start: the scenery and the path at once, the rest when the game starts.</summary>
    protected override void OnCreate()
    {
        var carrier = EditorHelper.Existing;
        if (carrier?.levelData is { } carried)
            levelData = carried;
        else if (carrier == null && EditorLevelFiles.PathFor(FallbackName) is { } path && File.Exists(path))
            levelData = EditorLevelFiles.Read(path) ?? levelData;
        else
        {
            Log.Warning($"There is no level to play");
            return;
        }

        // Without a carrier, the level was not just saved, so it is played as if chosen in the menu.
        var variant = carrier?.variant ?? EditorHelper.VariantLoad.menuLoad;
        if (variant == EditorHelper.VariantLoad.editorLoad)
            WhileAlive(EventsController.OnGameStart, IsGameStart);
        CreateBackground();
        CreateForeground();
        CreateDoors();
        CreatePathPoint();
        if (variant == EditorHelper.VariantLoad.menuLoad)
            IsGameStart();
    }

    private const string FallbackName = "MyLevel1";

    private void PlaceDoors(Template template, List<Vector2> places, List<Quaternion> turns, List<float> sizes)
    {
        for (var i = 0; i < places.Count && i < turns.Count && i < sizes.Count; i++)
        {
            var piece = template.Instantiate(at: places[i]);
            piece.Rotation = EditorJson.ToDegrees(turns[i]);
            var pin = piece.Get<EnvironmentDoor>()!;
            pin.runtimeUpdate = true;
            pin.barSize = sizes[i];
            Opened(piece);
        }
    }

    private void PlaceEmitters(Template template, List<Vector2> places, List<EmitFromTemplate.Capacity> capacities)
    {
        for (var i = 0; i < places.Count && i < capacities.Count; i++)
        {
            var piece = template.Instantiate(at: places[i]);
            piece.Get<EmitFromTemplate>()!.capacity = capacities[i];
            Opened(piece);
        }
    }

    private void Place(Template template, List<Vector2> places, List<Quaternion>? turns = null)
    {
        for (var i = 0; i < places.Count && (turns == null || i < turns.Count); i++)
        {
            var piece = template.Instantiate(at: places[i]);
            if (turns != null)
                piece.Rotation = EditorJson.ToDegrees(turns[i]);
            Opened(piece);
        }
    }
}
