namespace ZoCore.Reflect;

/// <summary>Sets fields and subscribes to their changes; each answers false for a model without such a setter.</summary>
public static class ZoFactory
{
    public static bool SubscribeString(long modelId, int fieldId, FieldChanged<string> e) =>
        Subscribe(ZoEvent.SetStringEvents, ZoReflect.StringSetters, modelId, fieldId, e);

    public static bool SubscribeInt(long modelId, int fieldId, FieldChanged<int> e) =>
        Subscribe(ZoEvent.SetIntEvents, ZoReflect.IntSetters, modelId, fieldId, e);

    public static bool SubscribeLong(long modelId, int fieldId, FieldChanged<long> e) =>
        Subscribe(ZoEvent.SetLongEvents, ZoReflect.LongSetters, modelId, fieldId, e);

    public static bool SubscribeFloat(long modelId, int fieldId, FieldChanged<float> e) =>
        Subscribe(ZoEvent.SetFloatEvents, ZoReflect.FloatSetters, modelId, fieldId, e);

    public static bool SubscribeInt3(long modelId, int fieldId, FieldChanged<Int3> e) =>
        Subscribe(ZoEvent.SetInt3Events, ZoReflect.Int3Setters, modelId, fieldId, e);

    public static bool SubscribeVector3(long modelId, int fieldId, FieldChanged<Vector3> e) =>
        Subscribe(ZoEvent.SetVector3Events, ZoReflect.Vector3Setters, modelId, fieldId, e);

    public static bool SetString(long modelId, int fieldId, string value) =>
        Set(ZoReflect.StringSetters, modelId, fieldId, value);

    public static bool SetInt(long modelId, int fieldId, int value) =>
        Set(ZoReflect.IntSetters, modelId, fieldId, value);

    public static bool SetLong(long modelId, int fieldId, long value) =>
        Set(ZoReflect.LongSetters, modelId, fieldId, value);

    public static bool SetFloat(long modelId, int fieldId, float value) =>
        Set(ZoReflect.FloatSetters, modelId, fieldId, value);

    public static bool SetDouble(long modelId, int fieldId, double value) =>
        Set(ZoReflect.DoubleSetters, modelId, fieldId, value);

    public static bool SetInt3(long modelId, int fieldId, Int3 value) =>
        Set(ZoReflect.Int3Setters, modelId, fieldId, value);

    public static bool SetVector3(long modelId, int fieldId, Vector3 value) =>
        Set(ZoReflect.Vector3Setters, modelId, fieldId, value);

    private static bool Subscribe<T>(
        Dictionary<(long, int), FieldChanged<T>> events, Dictionary<long, FieldSetter<T>> setters,
        long modelId, int fieldId, FieldChanged<T> handler)
    {
        if (!events.TryGetValue((modelId, fieldId), out var handlers) && !setters.ContainsKey(modelId))
            return false;

        events[(modelId, fieldId)] = handlers + handler;
        return true;
    }

    private static bool Set<T>(Dictionary<long, FieldSetter<T>> setters, long modelId, int fieldId, T value)
    {
        if (!setters.TryGetValue(modelId, out var setter))
            return false;

        setter(fieldId, value);
        return true;
    }
}
