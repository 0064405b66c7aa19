using System.Text;
using System.Text.Json.Nodes;
using Glamstride.Game.Levels;

namespace Glamstride.Soak;

/// <summary>
/// Turns a good level file into a damaged one, seeded: numbers pushed to extremes, fields and list
/// entries dropped, doubled, nulled or given the wrong kind, tags swapped, and now and then raw
/// bytes cut, flipped or spliced, as a bad edit, a bad tool or a bad disk would leave it.
/// </summary>
public sealed class LevelMutator(int seed)
{
    private static readonly double[] ExtremeNumbers =
        [0, -1, -0.0001, 0.5, 1e-30, 1e-7, 7, 99, 1000, 2147483647, -2147483648, 4294967296, 1e9, 1e30, -1e30, 3e38, 1.7e308];
    private static readonly string[] Words = [.. LevelTags.All, "", " ", "Shirt ", "finish", "ramp", "gap", "road", "runway", "skate", "bridge", "../x", "\u0000", "ünïcode"];

    private readonly Random random = new(seed);

    public string Mutate(string json)
    {
        if (random.Next(16) == 0) return MutateBytes(json);
        var root = JsonNode.Parse(json)!;
        int edits = random.Next(1, 4);
        for (int i = 0; i < edits; i++) MutateNode(root);
        return root.ToJsonString();
    }

    // Mostly edits that keep the file readable, so that most mutants reach the validator.
    private void MutateNode(JsonNode root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var node = nodes[random.Next(nodes.Count)];
        var parent = node.Parent;
        int roll = random.Next(20);
        if (node is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.Number && roll < 14)
            Replace(node, JsonValue.Create(ExtremeNumbers[random.Next(ExtremeNumbers.Length)] * (random.Next(2) == 0 ? 1 : -1)));
        else if (node is JsonValue text && text.GetValueKind() == System.Text.Json.JsonValueKind.String && roll < 14)
            Replace(node, JsonValue.Create(Words[random.Next(Words.Length)]));
        else if (parent is JsonArray list && roll < 16)
        {
            if (roll % 2 == 0) list.Insert(list.IndexOf(node), node.DeepClone());
            else list.Remove(node);
        }
        else if (parent is JsonObject fields && roll < 18)
            fields.Remove(node.GetPropertyName());
        else
            Replace(node, random.Next(3) switch { 0 => null, 1 => new JsonArray(), _ => new JsonObject() });
    }

    // The root has no parent and stays as it is.
    private static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject fields: fields[node.GetPropertyName()] = with; break;
            case JsonArray list: list[list.IndexOf(node)] = with; break;
        }
    }

    private static void Collect(JsonNode? node, List<JsonNode> into)
    {
        if (node is null) return;
        into.Add(node);
        switch (node)
        {
            case JsonObject fields: foreach (var (_, value) in fields) Collect(value, into); break;
            case JsonArray list: foreach (var value in list) Collect(value, into); break;
        }
    }

    private string MutateBytes(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json).ToList();
        int at = random.Next(bytes.Count);
        switch (random.Next(4))
        {
            case 0: bytes.RemoveRange(at, bytes.Count - at); break;
            case 1: bytes[at] = (byte)random.Next(256); break;
            case 2: bytes.RemoveRange(at, Math.Min(random.Next(1, 64), bytes.Count - at)); break;
            default:
                int from = random.Next(bytes.Count);
                bytes.InsertRange(at, bytes.GetRange(from, 1 + random.Next(Math.Min(64, bytes.Count - from))));
                break;
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }
}
