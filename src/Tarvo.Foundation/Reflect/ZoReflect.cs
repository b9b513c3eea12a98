namespace ZoCore.Reflect;

/// <summary>Reads one field of the model that it was registered for.</summary>
public delegate void FieldGetter(int fieldId);

/// <summary>Sets one field of the model that it was registered for.</summary>
public delegate void FieldSetter<in T>(int fieldId, T value);

/// <summary>Field getters and setters by model id, for each kind of value. Meant for one thread.</summary>
public static class ZoReflect
{
    public static readonly Dictionary<long, FieldGetter> ByteGetters = [];
    public static readonly Dictionary<long, FieldSetter<byte>> ByteSetters = [];

    public static readonly Dictionary<long, FieldGetter> StringGetters = [];
    public static readonly Dictionary<long, FieldSetter<string>> StringSetters = [];

    public static readonly Dictionary<long, FieldGetter> IntGetters = [];
    public static readonly Dictionary<long, FieldSetter<int>> IntSetters = [];

    public static readonly Dictionary<long, FieldGetter> LongGetters = [];
    public static readonly Dictionary<long, FieldSetter<long>> LongSetters = [];

    public static readonly Dictionary<long, FieldGetter> LongListGetters = [];
    public static readonly Dictionary<long, FieldSetter<List<long>>> LongListSetters = [];

    public static readonly Dictionary<long, FieldGetter> BoolGetters = [];
    public static readonly Dictionary<long, FieldSetter<bool>> BoolSetters = [];

    public static readonly Dictionary<long, FieldGetter> IntDictLongGetters = [];
    public static readonly Dictionary<long, FieldSetter<Dictionary<int, long>>> IntDictLongSetters = [];

    public static readonly Dictionary<long, FieldGetter> FloatGetters = [];
    public static readonly Dictionary<long, FieldSetter<float>> FloatSetters = [];

    public static readonly Dictionary<long, FieldGetter> Int2Getters = [];
    public static readonly Dictionary<long, FieldSetter<Int2>> Int2Setters = [];

    public static readonly Dictionary<long, FieldGetter> Int2ListGetters = [];
    public static readonly Dictionary<long, FieldSetter<List<Int2>>> Int2ListSetters = [];

    public static readonly Dictionary<long, FieldGetter> DoubleGetters = [];
    public static readonly Dictionary<long, FieldSetter<double>> DoubleSetters = [];

    public static readonly Dictionary<long, FieldGetter> Int3Getters = [];
    public static readonly Dictionary<long, FieldSetter<Int3>> Int3Setters = [];

    public static readonly Dictionary<long, FieldGetter> Vector3Getters = [];
    public static readonly Dictionary<long, FieldSetter<Vector3>> Vector3Setters = [];
}
