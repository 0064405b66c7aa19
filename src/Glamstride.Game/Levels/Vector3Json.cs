/*
 * Converts a vector to and from a JSON array of exactly three numbers, throwing a JsonException
 * for any other shape when reading.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glamstride.Game.Levels;

/// <summary>Writes a vector as a short [x, y, z] array, which keeps the level files readable.</summary>
public sealed class Vector3Json : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a position is written as [x, y, z]");
        Span<float> v = stackalloc float[3];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before the store, so a fourth element is rejected before it
            // could index past the three-float buffer.
            if (n == 3 || reader.TokenType != JsonTokenType.Number) throw new JsonException("a position is written as [x, y, z]");
            v[n++] = reader.GetSingle();
        }
        // Catches arrays that are too short: [1, 2] leaves n at 2 and is refused rather than
        // filled up with zero.
        if (n != 3) throw new JsonException("a position is written as [x, y, z]");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
