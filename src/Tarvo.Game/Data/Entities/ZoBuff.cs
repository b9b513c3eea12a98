namespace ZoServer.Data;

/// <summary>A timed status effect.</summary>
[MessagePackObject]
public sealed class ZoBuff : IZoCanClone<ZoBuff>
{
    /// <summary>The name of a <see cref="ZoBuffSlot"/>.</summary>
    [Key(0)] public string? BuffSlot;
    [Key(1)] public long AddTime;

    /// <summary>In frames, counted from <see cref="AddTime"/>.</summary>
    [Key(2)] public int Duration;
    [Key(3), AllowNull] public OrderedDictionary<string, GeneralProps> Props { get; set => field = value ?? []; } = [];
    [Key(4)] public bool CanStack;

    /// <summary>A buff with one prop, which shares <paramref name="floats"/> with the caller.</summary>
    public static ZoBuff QuickCreate(ZoBuffSlot slot, int duration, string propName, List<float>? floats) => new()
    {
        BuffSlot = slot.ToStr(),
        Duration = duration,
        Props = { [propName] = new GeneralProps { floats = floats } },
    };

    /// <summary>Looks a key up in each of the maps in turn.</summary>
    public static bool GetFirstBuff(
        string key,
        [NotNullWhen(true)] out ZoBuff? buff,
        params ReadOnlySpan<IReadOnlyDictionary<string, ZoBuff>?> dicts)
    {
        foreach (var dict in dicts)
        {
            if (dict is not null && dict.TryGetValue(key, out buff))
                return true;
        }

        buff = null;
        return false;
    }

    public static bool IsGoodBuff(ZoBuffSlot slot) => slot == ZoBuffSlot.Shield;

    public ZoBuff ZoClone() => new()
    {
        BuffSlot = BuffSlot,
        AddTime = AddTime,
        Duration = Duration,
        CanStack = CanStack,
        Props = new(Props.Select(prop => KeyValuePair.Create(prop.Key, prop.Value.ZoClone()))),
    };
}
