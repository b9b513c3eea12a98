/*
 * Gives the copy tests a record whose first write is torn: the list announces one item too few and
 * then writes them all. Torn turns false during that write, so a second write of the same object
 * is consistent. Shelf puts Weight after the list, where the surplus item lands on reading.
 */
using MessagePack.Formatters;

namespace Tarvo.Foundation.Tests;

/// <summary>A record whose list is counted once before its owner adds to it, as happens to a record copied mid-change.</summary>
[MessagePackObject]
public sealed class Shelf
{
    [Key(0)] public TornList Items = new();
    [Key(1)] public int Weight = 5;
}

[MessagePackFormatter(typeof(Formatter))]
public sealed class TornList
{
    public List<int> Items = [7, 8];
    public bool Torn = true;

    public sealed class Formatter : IMessagePackFormatter<TornList?>
    {
        public void Serialize(ref MessagePackWriter writer, TornList? value, MessagePackSerializerOptions options)
        {
            if (value is null)
            {
                writer.WriteNil();
                return;
            }

            // The first time this says 1 but 7 and 8 follow, so a reader takes 8 for the next
            // member.
            writer.WriteArrayHeader(value.Items.Count - (value.Torn ? 1 : 0));
            value.Torn = false;
            foreach (var item in value.Items)
                writer.Write(item);
        }

        public TornList? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            if (reader.TryReadNil())
                return null;

            var items = options.Resolver.GetFormatterWithVerify<List<int>>().Deserialize(ref reader, options);
            return new TornList { Items = items, Torn = false };
        }
    }
}
