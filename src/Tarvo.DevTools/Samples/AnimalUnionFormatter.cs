/*
 * Carries an Animal through MessagePack together with its concrete class. Serialize takes the key
 * from UnionKey and the values from Members; Deserialize creates the object for the key, then
 * hands each array slot to Read. Position alone links the two sides, so Members, Read and the Key
 * numbers on the classes must change together.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Examples;

/// <summary>
/// The union table of <see cref="Animal"/>: each value is written as [union key, object], the object an array of its
/// keyed members. Keys: Animal 0, Bird 1, Chicken 2, Dog 3.
/// </summary>
public sealed class AnimalUnionFormatter : IMessagePackFormatter<Animal?>
{
    public void Serialize(ref MessagePackWriter writer, Animal? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        // The chicken Henrietta becomes [2, ["Henrietta", 2, "Chicken", false, "Small", true,
        // "Rhode Island Red"]].
        writer.WriteArrayHeader(2);
        writer.Write(UnionKey(value));
        var members = Members(value);
        writer.WriteArrayHeader(members.Length);
        // Each boxed member is written under its runtime type; a null string goes out as nil and
        // Read turns it into empty text.
        foreach (var member in members)
            MessagePackSerializer.Serialize(member?.GetType() ?? typeof(object), ref writer, member, options);
    }

    public Animal? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;

        reader.ReadArrayHeader();
        var key = reader.ReadInt32();
        var count = reader.ReadArrayHeader();
        // A key outside 1 to 3 gives a plain Animal, which takes the first three members and skips
        // the rest.
        Animal animal = key switch
        {
            1 => new Bird(),
            2 => new Chicken(),
            3 => new Dog(),
            _ => new Animal(),
        };
        // The written count rules the loop: a shorter array leaves the later members at their
        // constructor defaults.
        for (var index = 0; index < count; index++)
            Read(animal, index, ref reader);
        return animal;
    }

    /// <summary>
    /// Chicken is tested before Bird because it derives from it; the other way round, chickens
    /// would match as birds.
    /// </summary>
    private static int UnionKey(Animal animal) => animal switch
    {
        Chicken => 2,
        Bird => 1,
        Dog => 3,
        _ => 0,
    };

    private static object?[] Members(Animal animal) => animal switch
    {
        Chicken c => [c.Name, c.Age, c.Species, c.CanFly, c.WingSpan, c.LaysEggs, c.Breed],
        Bird b => [b.Name, b.Age, b.Species, b.CanFly, b.WingSpan],
        Dog d => [d.Name, d.Age, d.Species, d.Breed, d.IsTrained],
        _ => [animal.Name, animal.Age, animal.Species],
    };

    private static void Read(Animal animal, int index, ref MessagePackReader reader)
    {
        // Every case must consume exactly one value, or the following reads would start at the
        // wrong place. A chicken takes slots 3 and 4 through the Bird cases, while a dog gives the
        // same slots another meaning.
        switch (index, animal)
        {
            case (0, _): animal.Name = reader.ReadString() ?? ""; break;
            case (1, _): animal.Age = reader.ReadInt32(); break;
            case (2, _): animal.Species = reader.ReadString() ?? ""; break;
            case (3, Bird bird): bird.CanFly = reader.ReadBoolean(); break;
            case (4, Bird bird): bird.WingSpan = reader.ReadString() ?? ""; break;
            case (5, Chicken chicken): chicken.LaysEggs = reader.ReadBoolean(); break;
            case (6, Chicken chicken): chicken.Breed = reader.ReadString() ?? ""; break;
            case (3, Dog dog): dog.Breed = reader.ReadString() ?? ""; break;
            case (4, Dog dog): dog.IsTrained = reader.ReadBoolean(); break;
            default: reader.Skip(); break;
        }
    }
}
