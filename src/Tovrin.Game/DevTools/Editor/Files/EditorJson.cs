/*
 * Turns a level record into JSON text and back through one shared set of serializer options. The
 * three nested converters give vectors and quaternions their shape, and all of them go through the
 * same pair of helpers for reading and writing named numbers. Two further methods translate
 * between an angle in degrees and the quaternion that is stored.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>The editor's file form: compact, every field in its order, points as objects of lower-case coordinates.</summary>
public static class EditorJson
{
    /// <summary>
    /// EditorLevelData consists of public fields, which the serializer passes over by default;
    /// without IncludeFields a level would be written as an empty object.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new Vector2Form(), new Vector3Form(), new QuaternionForm() },
    };

    public static string Write(EditorLevelData level) => JsonSerializer.Serialize(level, Options);

    /// <exception cref="JsonException">The text is not a level.</exception>
    public static EditorLevelData Read(string text) =>
        JsonSerializer.Deserialize<EditorLevelData>(text, Options) ?? throw new JsonException("The file holds no level");

    /// <summary>A turn about z as the file keeps it, a unit quaternion.</summary>
    public static Quaternion FromDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>
    /// A quaternion about z holds the sine and cosine of half the angle, hence the doubling. For 90
    /// degrees z and w are both about 0.707, Atan2 gives 45 degrees, and the result is 90. Any x or
    /// y part is ignored.
    /// </summary>
    public static float ToDegrees(Quaternion turn) => float.RadiansToDegrees(2 * MathF.Atan2(turn.Z, turn.W));

    /// <summary>
    /// Expects the reader on the opening brace and leaves it on the matching closing one, as a
    /// converter must. Names may come in any order but must match in case; a missing one stays 0
    /// and a repeated one takes its last value. For x and y, {"y":2,"k":5} gives 0 and 2.
    /// </summary>
    private static float[] ReadNumbers(ref Utf8JsonReader reader, params string[] names)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A point is an object");
        var values = new float[names.Length];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var index = Array.IndexOf(names, reader.GetString());
            // Steps from the property name to its value, which must be consumed even for an
            // unknown name; Skip then passes over a nested object or array whole.
            reader.Read();
            if (index >= 0)
                values[index] = reader.GetSingle();
            else
                reader.Skip();
        }
        return values;
    }

    /// <summary>
    /// The order of the pairs is the order in the file. WriteNumber refuses NaN and infinities with
    /// an exception.
    /// </summary>
    private static void WriteNumbers(Utf8JsonWriter writer, params (string Name, float Value)[] numbers)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in numbers)
            writer.WriteNumber(name, value);
        writer.WriteEndObject();
    }

    private sealed class Vector2Form : JsonConverter<Vector2>
    {
        /// <summary>
        /// The array has one value per name, so the pattern always matches and serves to unpack it.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadNumbers(ref reader, "x", "y") is [var x, var y] ? new(x, y) : default;

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            WriteNumbers(writer, ("x", value.X), ("y", value.Y));
    }

    private sealed class Vector3Form : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadNumbers(ref reader, "x", "y", "z") is [var x, var y, var z] ? new(x, y, z) : default;

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            WriteNumbers(writer, ("x", value.X), ("y", value.Y), ("z", value.Z));
    }

    private sealed class QuaternionForm : JsonConverter<Quaternion>
    {
        /// <summary>
        /// A missing w reads as 0, not 1, and nothing here normalises the result.
        /// </summary>
        public override Quaternion Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadNumbers(ref reader, "x", "y", "z", "w") is [var x, var y, var z, var w] ? new(x, y, z, w) : default;

        public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
            WriteNumbers(writer, ("x", value.X), ("y", value.Y), ("z", value.Z), ("w", value.W));
    }
}
