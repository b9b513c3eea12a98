namespace ZoServer.Data;

/// <summary>A bag of typed lists; whoever fills and reads it decides what each position means.</summary>
[MessagePackObject]
public struct GeneralProps : IZoCanClone<GeneralProps>
{
    [Key(0)] public List<string>? strings;
    [Key(1)] public List<bool>? bools;
    [Key(2)] public List<Vector3>? vectors;
    [Key(3)] public List<Int3>? units;
    [Key(4)] public List<float>? floats;
    [Key(5)] public byte[]? customData;
    [Key(6)] public List<int>? ints;

    public readonly GeneralProps ZoClone() => new()
    {
        strings = strings?.ToList(),
        bools = bools?.ToList(),
        vectors = vectors?.ToList(),
        units = units?.ToList(),
        floats = floats?.ToList(),
        customData = customData?.ToArray(),
        ints = ints?.ToList(),
    };
}
