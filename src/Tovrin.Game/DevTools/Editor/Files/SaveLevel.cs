/*
 * Turns the pieces standing in the editor into an EditorLevelData, has EditorLevelFiles write it
 * and opens the test scene to play it. SaveLevelToJson, started by a key press or a direct call,
 * checks for a knight's door, then the name, and only then gathers and writes. The finished record
 * reaches the test scene through the shared EditorHelper. Most of the record is parallel lists, in
 * which entries of one index describe one piece, so whatever is added to one list needs its
 * partner in the others.
 */
using Tovrin.Game.DevTools.Editor.Settings;
using Tovrin.Game.DevTools.Editor.Way;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Mechanisms.Pins;
using Tovrin.Game.Platform.Games;

namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>Gathers the level from the pieces that stand in the editor, writes its file and plays it as a test.</summary>
public sealed class SaveLevel : Component
{
    /// <summary>The level-name panel, whose hiding stores the typed name.</summary>
    public required Entity ChoiceLevelName;

    /// <summary>The way tool, whose line is saved even in a step that does not show it.</summary>
    public DrawLine? drawLine;

    public EditorLevelData emptyLevelData = new();

    private EditorHelper helper = null!;

    public void SaveLevelToJson()
    {
        // The door gives the knight's place, which Gather cannot do without, so a level without
        // one ends here with the interface shown again and nothing written.
        if (World.Find<EnvironmentDoor1>() is not { } door)
        {
            Log.Info($"Knight not found");
            ChoiceLevelName.SetActive(false);
            MainEditorUI.ShowAgain();
            return;
        }
        // Gather appends to most of the lists, so each save starts from a new record; filling the
        // last one again would store its pieces twice.
        emptyLevelData = new EditorLevelData();
        // Hiding comes before the name check because InputFieldStandardText copies an accepted
        // name to MainEditorUI.LevelName when it is disabled, and both Refusal and Gather read it
        // there.
        ChoiceLevelName.SetActive(false);
        if (EditorLevelFiles.Refusal(MainEditorUI.LevelName) is { } refusal)
        {
            // A level is never written under a name that could reach outside the folder; the panel asks again.
            Log.Warning($"The level is not saved: {refusal}");
            ChoiceLevelName.SetActive(true);
            return;
        }

        Gather(emptyLevelData, door, drawLine);
        // Write has already logged why it failed; the helper is left as it was and the editor
        // stays open.
        if (!EditorLevelFiles.Write(emptyLevelData))
        {
            MainEditorUI.ShowAgain();
            return;
        }
        // Both are set before the scene loads, since LoadLevel reads them in OnCreate; editorLoad
        // makes it hold back the moving pieces until the game starts.
        helper.levelData = emptyLevelData;
        helper.variant = EditorHelper.VariantLoad.editorLoad;
        Scene.Load(EditorHelper.TestScene);
    }

    /// <summary>Fills a record from the scene, in the order of the file's fields.</summary>
    public static void Gather(EditorLevelData level, EnvironmentDoor1 door, DrawLine? drawLine = null)
    {
        (level.levelName, level.backgroundVariant, level.foregroundVariant) =
            (MainEditorUI.LevelName, MainEditorUI.backgroundVariant, MainEditorUI.NameCastle);
        level.knightVector2 = door.Entity.Position;
        SaveDoors(level);
        SaveEmitters(level);
        SaveGold(level);
        SaveKnightPathPoint(level);
        SaveWayLine(level, drawLine);
        level.deathballVector2s = PositionsOf<DeathballSettings>();
        level.cargoVector2s = PositionsOf<CargoSettings>();
        level.enemyVector2s = PositionsOf<EnemySettings>();
        level.enemyRatVector2s = PositionsOf<EnemyRatSettings>();
        level.author = SocialGames.LocalUserName;
    }

    protected override void OnStart() => helper = EditorHelper.Instance;

    protected override void OnFrame()
    {
        // WentDown limits the save to the press itself, so holding L does not save again in each
        // frame.
        if (Keys.IsHeld(Key.LeftCtrl) && Keys.WentDown(Key.L))
            SaveLevelToJson();
    }

    private static void SaveDoors(EditorLevelData level)
    {
        // A pin adds to all three lists of its kind in one pass, since PlaceDoors pairs them by
        // index and stops at the shortest.
        foreach (var pin in World.FindAll<EnvironmentDoor>())
        {
            var (places, turns, sizes) = pin.returnable
                ? (level.returnableDoorVector2s, level.returnableDoorQuaternions, level.returnableDoorSize)
                : (level.simplyDoorVector2s, level.simplyDoorQuaternions, level.simplyDoorSize);
            places.Add(pin.Entity.Position);
            turns.Add(EditorJson.FromDegrees(pin.Entity.Rotation));
            sizes.Add(pin.barSize);
        }
    }

    private static void SaveEmitters(EditorLevelData level)
    {
        foreach (var emitter in World.FindAll<EmitFromTemplate>())
        {
            // An emitter of another kind gets null for both lists, so it is skipped without
            // putting places and capacities out of step.
            var (places, capacities) = emitter switch
            {
                EmitFromTemplateLava => (level.lavaVector2s, level.lavaCapacities),
                EmitFromTemplateWater => (level.waterVector2s, level.waterCapacities),
                EmitFromTemplateAcid => (level.acidVector2s, level.acidCapacities),
                EmitFromTemplateOil => (level.oilVector2s, level.oilCapacities),
                _ => (null, null),
            };
            places?.Add(emitter.GetPositions());
            capacities?.Add(emitter.capacity);
        }
        foreach (var gas in World.FindAll<BaseGazEditor>())
        {
            var places = gas switch
            {
                GreenGazEditor => level.greenGazVector2s,
                FrozenGazEditor => level.frozenGazVector2s,
                _ => null,
            };
            places?.Add(gas.GetPosition());
        }
    }

    private static void SaveGold(EditorLevelData level)
    {
        foreach (var coins in World.FindAll<Coins>())
        {
            level.coinsVector2s.Add(coins.Entity.Position);
            level.coinsQuaternions.Add(EditorJson.FromDegrees(coins.Entity.Rotation));
        }
        foreach (var chest in World.FindAll<Chest>())
        {
            level.chestVector2s.Add(chest.Entity.Position);
            level.chestQuaternions.Add(EditorJson.FromDegrees(chest.Entity.Rotation));
        }
    }

    private static void SaveKnightPathPoint(EditorLevelData level)
    {
        // One list serves both the loop and IndexOf, so a stored link is the target's position in
        // the saved lists.
        var points = World.FindAll<KnightPathPoint>();
        foreach (var point in points)
        {
            level.pathPointVector2s.Add(point.Entity.Position);
            level.pathPointType.Add(point.pointType);
            // Only the first link is kept: with points A, B and C, a link from A to C is stored as
            // 2. A point without links stores 0, and a target outside the list gives -1, which
            // CreatePathPoint ignores.
            level.pathPointLinks.Add(point.linkedPoints.Count > 0 ? points.IndexOf(point.linkedPoints[0]) : 0);
        }
    }

    private static void SaveWayLine(EditorLevelData level, DrawLine? drawLine)
    {
        // The tool's own line goes first, then one found in the scene; with neither, the list
        // stays empty and CreateWayLine restores nothing.
        if ((drawLine?.line ?? World.Find<Line>()) is { } line)
            level.wayLineVector3s.AddRange(line.Points.Select(point => new Vector3(point, 0)));
    }

    /// <summary>
    /// The settings component of a kind marks its pieces; only their positions are stored, so a
    /// turn given to one is not saved.
    /// </summary>
    private static List<Vector2> PositionsOf<TMarker>() where TMarker : BaseSettings =>
        [.. World.FindAll<TMarker>().Select(marker => marker.Entity.Position)];
}
