/*
 * Turns an entity into JSON text and patches JSON text by path. UpdateJsonFromJson parses both
 * texts, hands each key and value of the patch to SetJsonValueByPath, and serializes the changed
 * tree. That method walks the dotted steps down to the last parent, with ReachElement resolving
 * the steps that carry an index. Edits touch only the parsed tree, so a failure midway gives back
 * the first text with no part of the patch applied.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZoServer.Data;

public sealed partial class Entity
{
    public static string EntityToJson(Entity? e) => e is null ? "{}" : JsonSerializer.Serialize(e, ZoJson.Options);

    /// <summary>Patches the first text with the second, each of whose keys is a path into the first.</summary>
    public static string UpdateJsonFromJson(string firstJson, string secondJson)
    {
        if (string.IsNullOrEmpty(firstJson) || string.IsNullOrEmpty(secondJson))
            return firstJson;

        try
        {
            if (JsonNode.Parse(firstJson) is not { } tree || JsonNode.Parse(secondJson) is not { } patch)
                return firstJson;
            // The clone is needed because a JsonNode can have only one parent, and the value still
            // belongs to the patch.
            foreach (var (path, value) in patch.AsObject())
                SetJsonValueByPath(tree, path, value?.DeepClone());
            return tree.ToJsonString();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            ZoEngineLogger.LogErrorEnqueue("UpdateJsonFromJson error: " + e.Message);
            return firstJson;
        }
    }

    /// <summary>Sets the value at a path such as <c>a.b[2].c</c>, making what is missing on the way.</summary>
    public static void SetJsonValueByPath(JsonNode? tree, string? path, JsonNode? value)
    {
        if (tree is null || string.IsNullOrEmpty(path))
            return;

        var steps = path.Split('.');
        foreach (var step in steps[..^1])
        {
            // A JSON null reads as null here, so it is replaced by an object just as a missing key
            // is.
            if (!IsElementStep(step))
                tree = tree[step] ??= new JsonObject();
            else if (ReachElement(tree, step) is var (array, index))
                tree = array[index] ??= new JsonObject();
        }

        if (!IsElementStep(steps[^1]))
            tree[steps[^1]] = value;
        else if (ReachElement(tree, steps[^1]) is var (array, index))
            array[index] = value;
    }

    private static bool IsElementStep(string step) => step.Contains('[') && step.Contains(']');

    private static (JsonArray, int)? ReachElement(JsonNode parent, string step)
    {
        var (open, close) = (step.IndexOf('['), step.IndexOf(']'));
        if (close < open || !int.TryParse(step[(open + 1)..close], CultureInfo.InvariantCulture, out var index))
            return null;

        // Whatever else stood under this name, even an object, is replaced by an empty array.
        if (parent[step[..open]] is not JsonArray array)
            parent[step[..open]] = array = [];
        // Pads with nulls up to the index: b[2] on an empty array adds three, so element 2 can be
        // assigned.
        while (array.Count <= index)
            array.Add(null);
        return (array, index);
    }
}
