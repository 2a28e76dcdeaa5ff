using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>
/// Damages data files the way a careless editor or a broken disk would: wrong values and types in
/// the JSON tree (nulls, numbers as text, extremes, huge text, missing fields, repeated entries) or
/// raw byte damage (cuts, flips, junk). The same case number always gives the same file.
/// </summary>
public static class DataMutator
{
    /// <summary>One case: which sound file, the seed of its damage, how many faults, bytes or tree.</summary>
    public sealed record Case(int File, ulong Seed, int Faults, bool Bytes);

    public static Gen<Case> Cases(int files) =>
        Gen.Select(Gen.Int[0, files - 1], Gen.ULong, Gen.Int[1, 3], Gen.Int[0, 9], (f, s, n, b) => new Case(f, s, n, b < 2));

    static readonly JsonNode?[] Values =
    [
        null, JsonValue.Create("3"), JsonValue.Create(-1), JsonValue.Create(0), JsonValue.Create(int.MaxValue), JsonValue.Create(int.MinValue),
        JsonValue.Create(1e30), JsonValue.Create(-1e30), JsonValue.Create(2147483648L), JsonValue.Create(0.5), JsonValue.Create(true),
        JsonValue.Create(""), JsonValue.Create("\u0000"), JsonValue.Create(new string('x', 5000)), JsonValue.Create(1000), JsonValue.Create(31),
    ];

    public static byte[] Apply(string sound, Case c)
    {
        var random = new SeededRandom(c.Seed);
        if (c.Bytes)
        {
            return DamageBytes(Encoding.UTF8.GetBytes(sound), random, c.Faults);
        }
        var root = JsonNode.Parse(sound, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        for (int i = 0; i < c.Faults; i++)
        {
            DamageTree(root, random);
        }
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    static byte[] DamageBytes(byte[] bytes, IRandom random, int faults)
    {
        var list = bytes.ToList();
        for (int i = 0; i < faults && list.Count > 0; i++)
        {
            int at = random.Range(0, list.Count);
            switch (random.Range(0, 4))
            {
                case 0:
                    list.RemoveRange(at, list.Count - at);
                    break;
                case 1:
                    list[at] = (byte)random.Range(0, 256);
                    break;
                case 2:
                    list.RemoveRange(at, Math.Min(list.Count - at, random.Range(1, 40)));
                    break;
                default:
                    list.InsertRange(at, Enumerable.Range(0, random.Range(1, 8)).Select(_ => (byte)random.Range(0, 256)));
                    break;
            }
        }
        return list.ToArray();
    }

    static void DamageTree(JsonNode root, IRandom random)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        // the root stays: a whole file of the wrong kind is the byte damage's job
        nodes.RemoveAt(0);
        if (nodes.Count == 0)
        {
            return;
        }
        var node = nodes[random.Range(0, nodes.Count)];
        var parent = node.Parent!;
        int kind = random.Range(0, 10);
        if (kind == 0 && parent is JsonObject o)
        {
            o.Remove(node.GetPropertyName());
            return;
        }
        if (kind == 1 && parent is JsonArray a)
        {
            a.Insert(a.IndexOf(node), node.DeepClone());
            return;
        }
        if (kind == 2 && node is JsonArray arr)
        {
            arr.Add(null);
            return;
        }
        var value = Values[random.Range(0, Values.Length)]?.DeepClone();
        if (parent is JsonObject po)
        {
            po[node.GetPropertyName()] = value;
        }
        else if (parent is JsonArray pa)
        {
            pa[pa.IndexOf(node)] = value;
        }
    }

    static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        if (node is JsonObject o)
        {
            foreach (var (_, v) in o)
            {
                if (v != null)
                {
                    Collect(v, into);
                }
            }
        }
        else if (node is JsonArray a)
        {
            foreach (var v in a)
            {
                if (v != null)
                {
                    Collect(v, into);
                }
            }
        }
    }

    /// <summary>The text of a file for a message: short, and readable whatever the bytes.</summary>
    public static string Show(byte[] bytes) => Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 400)));
}
