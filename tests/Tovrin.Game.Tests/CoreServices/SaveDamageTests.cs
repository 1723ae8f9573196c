using System.Text.Json;
using System.Text.Json.Nodes;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Levels.Catalogue;
using Xunit.Abstractions;
using static Tovrin.Game.Levels.Catalogue.LevelData;

namespace Tovrin.Game.Tests.CoreServices;

/// <summary>
/// Damages every key of a save with real progress, and every member of every record in it, one at a time in the newest file,
/// and relaunches on it: damage costs what it touches, and the backup gives back the rest.
/// </summary>
public sealed class SaveDamageTests(ITestOutputHelper output)
{
    // A player who finished the campaign: its levels, the holiday packs, three residents on upgraded floors, the ad chest,
    // the armour at the forge, skins, lessons, coins and a streak, as the game saved them. The backup is the same file.
    private static readonly string Fixture =
        Path.Join(Resources.LocateFolder(), "../tests/Tovrin.Game.Tests/CoreServices/ProgressSave.json");

    private static readonly Damage[] Damages =
    [
        new("wrong type", node => node is JsonObject ? JsonValue.Create(7) : new JsonObject { ["x"] = 1 }),
        new("huge", node => Like(node, "99999999999999999999")),
        new("int max", node => Like(node, "2147483647")),
        new("negative", node => Like(node, "-5")),
        new("empty", node => node switch { JsonObject => new JsonObject(), JsonArray => new JsonArray(), _ => JsonValue.Create("") }),
        new("null", _ => null),
        new("deleted", null),
        new("one bad character", node => JsonValue.Create(OneBadCharacter(node))),
    ];

    [Fact]
    public void DamageCostsWhatItTouchesAndTheBackupGivesBackTheRest()
    {
        using var scratch = new TemporaryFolder();
        var folder = Path.Join(scratch.Path, "data");
        var saved = File.ReadAllText(Fixture);
        Lay(folder, saved, saved);
        using var game = HeadlessGame.Start(new BootOptions { DataFolder = folder });
        var keys = JsonNode.Parse(saved)!.AsObject().Select(pair => pair.Key).ToList();

        // Every launch starts at the same moment, so that what the clock moves is alike in each.
        var moment = game.Clock.GetUtcNow();
        var baseline = View(keys);
        game.Clock.AdjustTime(moment);
        game.Relaunch(meanwhile: () => Lay(folder, saved, saved));
        var again = View(keys);
        var moving = baseline.Keys.Where(path => baseline[path] != again.GetValueOrDefault(path)).ToHashSet();

        var (tries, held) = (0, 0);
        var (faults, losses) = (new List<string>(), new SortedDictionary<string, List<string>>());
        foreach (var place in Flatten(Expand(JsonNode.Parse(saved)), "").Keys.Concat(Containers(saved)).Distinct().Where(path => !moving.Contains(path)))
        {
            foreach (var damage in Damages)
            {
                var tree = Expand(JsonNode.Parse(saved))!;
                Apply(tree, place, damage);
                tries++;
                game.Clock.AdjustTime(moment);
                game.Relaunch(meanwhile: () => Lay(folder, Collapse(tree, "")!.ToJsonString(), saved));
                var view = View(keys);
                // What is more than before, such as a level of an unknown name kept at the end, costs nothing.
                var differences = baseline.Keys
                    .Where(path => !moving.Contains(path) && baseline[path] != view.GetValueOrDefault(path)).ToList();
                if (differences.Count == 0)
                {
                    held++;
                    continue;
                }
                var outside = differences.Where(path => !Covers(place, path) && !Follows(place, path, damage)).ToList();
                if (outside.Count > 0)
                    faults.Add($"{damage.Name} at {place} also cost {string.Join(", ", outside.Take(5))}");
                if (!losses.TryGetValue(damage.Name, out var places))
                    losses[damage.Name] = places = [];
                places.Add(place);
            }
        }

        output.WriteLine($"{tries} tries, {held} held, {tries - held} lost");
        foreach (var (damage, places) in losses)
            output.WriteLine($"lost to {damage} ({places.Count}): {string.Join(", ", places)}");
        foreach (var fault in faults)
            output.WriteLine(fault);
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Floor_0_Upgrade", "5", "4")]
    [InlineData("Floor_0_Upgrade", "-1", "0")]
    [InlineData("RewardMultiply", "2147483647", "100")]
    public void ANumberBeyondItsRangeInBothFilesIsBroughtIntoItAndCostsNothingElse(string key, string damage, string read)
    {
        using var scratch = new TemporaryFolder();
        var folder = Path.Join(scratch.Path, "data");
        var file = JsonNode.Parse(File.ReadAllText(Fixture))!.AsObject();
        file[key] = damage;
        Lay(folder, file.ToJsonString(), file.ToJsonString());
        using var game = HeadlessGame.Start(new BootOptions { DataFolder = folder });

        Assert.Equal(read, Store.GetString(key));
        Assert.Equal((51, 3), (LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true), PrincessesDataController.m_princesses.Count));
        Assert.Equal(GlobalConfigs.Get.floorCapacityByUpgrade[int.Parse(Store.GetString("Floor_0_Upgrade"))], new FloorData(0).GetGoldCapacity());
        game.EnterLevel("TheChute");
        Assert.InRange(RewardManager.Get.CurLevelReward, 1, 100);
    }

    // What the game holds after a launch, place by place: every key, and every member of the records in them.
    private static Dictionary<string, string?> View(List<string> keys)
    {
        SaveLoad.Save();
        PrincessesData.SaveData();
        var file = new JsonObject();
        foreach (var key in keys)
            file[key] = Store.Has(key) ? Store.GetString(key) : null;
        return Flatten(Expand(file), "");
    }

    private static void Lay(string folder, string newest, string backup)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Join(folder, "store.json"), newest);
        File.WriteAllText(Path.Join(folder, "store.json.bak"), backup);
        File.Delete(Path.Join(folder, "store.json.tmp"));
    }

    private const string Inner = "$";

    // A text that holds JSON becomes the record it holds, marked so that it can be written back as a text.
    private static JsonNode? Expand(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record.ToList())
                    record[key] = Expand(value?.DeepClone());
                return record;
            case JsonArray list:
                for (var i = 0; i < list.Count; i++)
                    list[i] = Expand(list[i]?.DeepClone());
                return list;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is var text
                && text.TrimStart().StartsWith('{') && TryParse(text) is JsonObject inner:
                return new JsonObject { [Inner] = Expand(inner) };
            default:
                return node;
        }
    }

    private static JsonNode? Collapse(JsonNode? node, string path) => node switch
    {
        JsonObject { Count: 1 } wrapped when wrapped.ContainsKey(Inner) =>
            JsonValue.Create(Collapse(wrapped[Inner]?.DeepClone(), path)?.ToJsonString() ?? "null"),
        JsonObject record => new JsonObject(record.Select(pair =>
            KeyValuePair.Create(pair.Key, Collapse(pair.Value?.DeepClone(), path)))),
        JsonArray list => new JsonArray([.. list.Select(item => Collapse(item?.DeepClone(), path))]),
        _ => node?.DeepClone(),
    };

    private static JsonNode? TryParse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Dictionary<string, string?> Flatten(JsonNode? node, string path)
    {
        var leaves = new Dictionary<string, string?>();
        void Walk(JsonNode? at, string here)
        {
            switch (at)
            {
                case JsonObject { Count: 1 } wrapped when wrapped.ContainsKey(Inner):
                    Walk(wrapped[Inner], here);
                    break;
                case JsonObject record:
                    foreach (var (key, value) in record)
                        Walk(value, here.Length == 0 ? key : $"{here}.{key}");
                    break;
                case JsonArray list:
                    for (var i = 0; i < list.Count; i++)
                        Walk(list[i], $"{here}[{i}]");
                    break;
                default:
                    leaves[here] = at?.ToJsonString();
                    break;
            }
        }
        Walk(node, path);
        return leaves;
    }

    // The records and lists too, each a place that can be damaged as a whole.
    private static IEnumerable<string> Containers(string saved)
    {
        var found = new List<string>();
        void Walk(JsonNode? at, string here)
        {
            switch (at)
            {
                case JsonObject { Count: 1 } wrapped when wrapped.ContainsKey(Inner):
                    Walk(wrapped[Inner], here);
                    break;
                case JsonObject record:
                    if (here.Length > 0)
                        found.Add(here);
                    foreach (var (key, value) in record)
                        Walk(value, here.Length == 0 ? key : $"{here}.{key}");
                    break;
                case JsonArray list:
                    found.Add(here);
                    for (var i = 0; i < list.Count; i++)
                        Walk(list[i], $"{here}[{i}]");
                    break;
            }
        }
        Walk(Expand(JsonNode.Parse(saved)), "");
        return found;
    }

    // Finds the place's parent through the records held in texts, and damages the place as it lies in the file.
    private static void Apply(JsonNode tree, string place, Damage damage)
    {
        var steps = Steps(place);
        var parent = tree;
        foreach (var step in steps[..^1])
            parent = Unwrap(step is int index ? parent.AsArray()[index] : parent.AsObject()[(string)step])!;
        var last = steps[^1];
        if (damage.Make == null)
        {
            if (last is int at)
                parent.AsArray().RemoveAt(at);
            else
                parent.AsObject().Remove((string)last);
            return;
        }
        var made = damage.Make(Collapse(last is int i ? parent.AsArray()[i] : parent.AsObject()[(string)last], ""));
        if (last is int k)
            parent.AsArray()[k] = made;
        else
            parent.AsObject()[(string)last] = made;
    }

    private static JsonNode? Unwrap(JsonNode? node) =>
        node is JsonObject { Count: 1 } wrapped && wrapped.ContainsKey(Inner) ? wrapped[Inner] : node;

    private static object[] Steps(string place)
    {
        var steps = new List<object>();
        foreach (var part in place.Split('.'))
        {
            var name = part.Split('[')[0];
            if (name.Length > 0)
                steps.Add(name);
            foreach (var index in part.Split('[').Skip(1))
                steps.Add(int.Parse(index.TrimEnd(']')));
        }
        return [.. steps];
    }

    // What is worked out from the damaged place goes with it: the older form of the level progress counts the levels, and
    // the residents' coins are counted from the moment of their last pay. A list knows its items by their place, so an item
    // taken out moves those after it.
    private static bool Follows(string place, string path, Damage damage) =>
        (place.StartsWith("saveGame.levC", StringComparison.Ordinal) && path.StartsWith("saveGame.lM", StringComparison.Ordinal))
        || (place == "PrincessesData.lastRewardTimeUpdate" && path.EndsWith(".coins", StringComparison.Ordinal))
        || (damage.Make == null && place.EndsWith(']') && Covers(place[..place.LastIndexOf('[')], path));

    private static bool Covers(string place, string path) => path == place
        || path.StartsWith(place + ".", StringComparison.Ordinal) || path.StartsWith(place + "[", StringComparison.Ordinal);

    private static JsonNode Like(JsonNode? node, string number) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number ? JsonNode.Parse(number)! : JsonValue.Create(number);

    private static string OneBadCharacter(JsonNode? node)
    {
        var text = node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : node?.ToJsonString() ?? "null";
        return text.Length == 0 ? "§" : text[..(text.Length / 2)] + "§" + text[(text.Length / 2 + 1)..];
    }

    private sealed record Damage(string Name, Func<JsonNode?, JsonNode?>? Make);
}
