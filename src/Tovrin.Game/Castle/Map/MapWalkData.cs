using System.Globalization;
using System.Text.Json;

namespace Tovrin.Game.Castle.Map;

/// <summary>The stored walk across the world map, which outlives a restart.</summary>
/// <remarks>Map positions are x and z on the ground, with y the height; the ground lies in the world's x and y.</remarks>
public static class MapWalkData
{
    private const string PositionKey = "knightMapPosition", InPathKey = "isInPath", PointKey = "pathPointID";
    private const string StartKey = "pathStartPositionJson", ProgressKey = "progress", EnergyKey = "energyCount";

    public static bool isInPath
    {
        get => Store.GetInt(InPathKey) == 1;
        set => Store.SetInt(InPathKey, value ? 1 : 0);
    }

    public static int pathPointID
    {
        get => Store.GetInt(PointKey);
        set => Store.SetInt(PointKey, value);
    }

    public static Vector2 knightMapPosition
    {
        get => ReadGround(PositionKey);
        set => WriteGround(PositionKey, value);
    }

    public static Vector2 pathStartPosition
    {
        get => ReadGround(StartKey);
        set => WriteGround(StartKey, value);
    }

    public static double progress
    {
        get => Store.GetFloat(ProgressKey);
        set => Store.SetFloat(ProgressKey, (float)value);
    }

    /// <summary>The map's copy of the energy; writing it refreshes the HUD.</summary>
    public static int energyCount
    {
        get => Store.GetInt(EnergyKey, 100);
        set
        {
            Store.SetInt(EnergyKey, value);
            UI_MapCanvas.Get?.SetEnergy(value);
        }
    }

    private static Vector2 ReadGround(string key)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<StoredVector>(Store.GetString(key, "{}"));
            return new(stored.x, stored.z);
        }
        catch (JsonException)
        {
            return Vector2.Zero;
        }
    }

    private static void WriteGround(string key, Vector2 ground) =>
        Store.SetString(key, string.Create(CultureInfo.InvariantCulture, $$"""{"x":{{ground.X}},"y":0,"z":{{ground.Y}}}"""));

    private readonly record struct StoredVector(float x, float y, float z);
}
