using System.Collections.Concurrent;
using MessagePack.Formatters;

namespace ZoCore.Data;

/// <summary>Writes ordered and concurrent dictionaries as plain MessagePack maps.</summary>
internal sealed class MapResolver : IFormatterResolver
{
    private static readonly Dictionary<Type, Type> Formatters = new()
    {
        [typeof(OrderedDictionary<,>)] = typeof(OrderedMapFormatter<,>),
        [typeof(ConcurrentDictionary<,>)] = typeof(ConcurrentMapFormatter<,>),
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

    /// <remarks>Writes a snapshot: a count taken apart from the walk would not match it while the map changes.</remarks>
    private sealed class ConcurrentMapFormatter<TKey, TValue> : IMessagePackFormatter<ConcurrentDictionary<TKey, TValue>?>
        where TKey : notnull
    {
        private readonly ConcurrentDictionaryFormatter<TKey, TValue> _standard = new();

        public void Serialize(
            ref MessagePackWriter writer, ConcurrentDictionary<TKey, TValue>? value, MessagePackSerializerOptions options)
        {
            if (value is null)
            {
                writer.WriteNil();
                return;
            }

            var keys = options.Resolver.GetFormatterWithVerify<TKey>();
            var values = options.Resolver.GetFormatterWithVerify<TValue>();
            var snapshot = value.ToArray();
            writer.WriteMapHeader(snapshot.Length);
            foreach (var pair in snapshot)
            {
                keys.Serialize(ref writer, pair.Key, options);
                values.Serialize(ref writer, pair.Value, options);
            }
        }

        public ConcurrentDictionary<TKey, TValue>? Deserialize(
            ref MessagePackReader reader, MessagePackSerializerOptions options) =>
            _standard.Deserialize(ref reader, options);
    }
}
