namespace ZoCore.Reflect;

/// <summary>Hears that a field has changed.</summary>
public delegate void FieldChanged<T>(T before, T after);

/// <summary>Change handlers by model id and field id, for each kind of value. Meant for one thread.</summary>
public static class ZoEvent
{
    public static readonly Dictionary<(long, int), FieldChanged<byte>> SetByteEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<string>> SetStringEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<int>> SetIntEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<long>> SetLongEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<List<long>>> SetLongListEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<bool>> SetBoolEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<Dictionary<int, long>>> SetIntDictLongEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<float>> SetFloatEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<Int2>> SetInt2Events = [];
    public static readonly Dictionary<(long, int), FieldChanged<List<Int2>>> SetInt2ListEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<double>> SetDoubleEvents = [];
    public static readonly Dictionary<(long, int), FieldChanged<Int3>> SetInt3Events = [];
    public static readonly Dictionary<(long, int), FieldChanged<Vector3>> SetVector3Events = [];
}
