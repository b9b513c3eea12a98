namespace ZoClient.Effects;

/// <summary>What the effect players share.</summary>
public static class IEffectPlayerExt
{
    /// <summary>Whether the item is shown now; an effect for one that is not is dropped without a word.</summary>
    public static bool CheckItemTransformInit(string? itemUuid)
    {
        if (itemUuid is null || LocalDataActor.DataMgrForRead is not { } world || ChunkDisplayActor.UuidMapTransform is not { } shown)
            return false;

        var isInWorld = world.PlaceItemMgrForRead.HasItem(itemUuid)
            || world.EntityMgrForRead.GetItem(itemUuid, deepcopy: false) is { IsDead: false, IsOnline: true };
        return isInWorld && shown.ContainsKey(itemUuid);
    }

    /// <summary>
    /// Runs the calls for one key at least <paramref name="delay"/> seconds apart, in order; other keys do not wait.
    /// </summary>
    public static void DelayQueueCall(string key, float delay, Action func, Dictionary<string, float> nextTimeDict)
    {
        var now = Stage.Time;
        if (nextTimeDict.TryGetValue(key, out var due) && due > now)
        {
            Tween.Delay(due - now, func);
            nextTimeDict[key] = due + delay;
            return;
        }

        func();
        nextTimeDict[key] = now + delay;
    }

    public static void DefaultTest(this IEffectPlayer player) =>
        ZoEngineLogger.LogErrorEnqueue($"{player.GetEffectId()} Have Not Defined Test");

    /// <summary>The word of a developer's command line at that place, or null.</summary>
    internal static string? Word(this string cmdText, int index) => cmdText.Split(' ').ElementAtOrDefault(index);

    /// <summary>The item's bars, when the item is shown and has them.</summary>
    internal static StateBarMgr? StateBarOf(string? itemUuid) => Shown.Object(itemUuid)?.Get<StateBarMgr>();

    internal static string? At(this List<string>? list, int index) => list?.ElementAtOrDefault(index);

    internal static float? At(this List<float>? list, int index) => list is not null && index < list.Count ? list[index] : null;

    internal static Color ColorOr(string? html, Color fallback) => Color.TryParse(html ?? "", out var color) ? color : fallback;
}
