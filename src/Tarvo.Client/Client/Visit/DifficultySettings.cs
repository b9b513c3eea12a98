/*
 * Applies each setting of a difficulty to the shared templates through TryApply, which records the
 * value it replaced. Restore unwinds those records, and has to run before the templates serve
 * another world, since they outlive this object.
 */
using System.Reflection;

namespace ZoClient;

/// <summary>Writes a difficulty's values into the game's definitions, and puts the old ones back afterwards.</summary>
internal sealed class DifficultySettings
{
    private static readonly Dictionary<string, Func<string, object?>> Models = new()
    {
        [nameof(Entity)] = id => TemplateMgr.Instance.EntityTemplates.GetItem(id),
        [nameof(ZoItem)] = ZoItem.Find,
        [nameof(PlaceItem)] = id => TemplateMgr.Instance.placeItemTemplates.GetItem(id),
    };

    /// <summary>
    /// A stack, so that a path written twice ends at its first value: going 10, 20, 30 stores 10
    /// and 20, and undoing sets 20, then 10.
    /// </summary>
    private readonly Stack<(object Template, string Path, string Value)> _overwritten = [];

    public void SetDifficulty(int difficultyId)
    {
        if (!TemplateMgr.Instance.Difficulties.TryGetValue(difficultyId, out var difficulty))
        {
            ZoEngineLogger.LogErrorEnqueue($"No Such DifficultyId {difficultyId}");
            return;
        }

        foreach (var (key, value) in difficulty.Settings)
        {
            if (!TryApply(key, value))
                ZoEngineLogger.LogErrorEnqueue("Wrong Difficulty Setting " + key);
        }
    }

    public void Restore()
    {
        while (_overwritten.TryPop(out var old))
            ZoTools.SetNestedProperty(old.Template, [new(old.Path, old.Value)]);
    }

    private bool TryApply(string key, string value)
    {
        // The limit of 3 leaves later dots in the path: "Entity.wolf.Stats.Hp" gives Entity, wolf
        // and Stats.Hp. An id therefore cannot contain a dot.
        if (key.Split('.', 3) is not [var model, var id, var path]
            || Models.GetValueOrDefault(model)?.Invoke(id) is not { } template)
        {
            return false;
        }

        try
        {
            // A path that yields null is refused, as there would be no old value to record.
            if (ZoTools.GetNestedProperty(template, path) is not { } before)
                return false;

            ZoTools.SetNestedProperty(template, [new(path, value)]);
            _overwritten.Push((template, path, before));
            return true;
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or TargetInvocationException
            or MissingMethodException)
        {
            return false;
        }
    }
}
