using System.Collections.Concurrent;
using MessagePack.Formatters;

namespace ZoCore.Data;

/// <summary>Writes ordered and concurrent dictionaries and snapshot maps as plain MessagePack maps.</summary>
internal sealed class MapResolver : IFormatterResolver
{
    private static readonly Dictionary<Type, Type> Formatters = new()
    {
        [typeof(OrderedDictionary<,>)] = typeof(OrderedMapFormatter<,>),
        [typeof(ConcurrentDictionary<,>)] = typeof(ConcurrentMapFormatter<,>),
        [typeof(SnapshotMap<,>)] = typeof(SnapshotMapFormatter<,>),
    };

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        typeof(T).IsGenericType && Formatters.TryGetValue(typeof(T).GetGenericTypeDefinition(), out var formatter)
            ? Activator.CreateInstance(formatter.MakeGenericType(typeof(T).GenericTypeArguments))
                as IMessagePackFormatter<T>
            : null;

    private sealed class OrderedMapFormatter<TKey, TValue> : DictionaryFormatterBase<
        TKey, TValue, OrderedDictionary<TKey, TValue>, OrderedDictionary<TKey, TValue>.Enumerator,
        OrderedDictionary<TKey, TValue>>
        where TKey : notnull
    {
        protected override OrderedDictionary<TKey, TValue> Create(int count, MessagePackSerializerOptions options) =>
            new(count);

        protected override void Add(
            OrderedDictionary<TKey, TValue> collection, int index, TKey key, TValue value,
            MessagePackSerializerOptions options) => collection.Add(key, value);

        protected override OrderedDictionary<TKey, TValue> Complete(OrderedDictionary<TKey, TValue> collection) =>
            collection;

        protected override OrderedDictionary<TKey, TValue>.Enumerator GetSourceEnumerator(
            OrderedDictionary<TKey, TValue> source) => source.GetEnumerator();
    }
}
