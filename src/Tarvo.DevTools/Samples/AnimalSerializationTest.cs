/*
 * Sends two fixed lists of dogs, chickens and birds through MessagePack bytes and back, printing
 * each step to the given writer. Run calls the two demonstrations in order, and they share no
 * state. Both lists are typed List<Animal>, so the elements go through AnimalUnionFormatter, which
 * records the concrete class. That is why the restored objects answer with their own overrides and
 * can be matched by class.
 */
using MessagePack;

namespace Examples;

/// <summary>Shows how a list of a class hierarchy goes through MessagePack with a union table on the base.</summary>
public static class AnimalSerializationTest
{
    /// <summary>
    /// Answers 0 once both demonstrations return; an exception from the serializer goes to the
    /// caller instead.
    /// </summary>
    public static int Run(TextWriter output)
    {
        TestAnimalSerialization(output);
        output.WriteLine();
        TestCustomAnimalList(output);
        return 0;
    }

    public static void TestAnimalSerialization(TextWriter log)
    {
        List<Animal> animals =
        [
            new Dog("Buddy", 3, "Golden Retriever", true),
            new Chicken("Henrietta", 2, "Rhode Island Red", true),
            new Bird("Tweety", 1, "Canary", true, "Small"),
        ];
        log.WriteLine("=== Original Animals ===");
        foreach (var animal in animals)
            log.WriteLine(animal.MakeSound());

        var bytes = MessagePackSerializer.Serialize(animals);
        log.WriteLine($"Serialized data size: {bytes.Length} bytes");

        var restored = MessagePackSerializer.Deserialize<List<Animal>>(bytes);
        log.WriteLine("\n=== Deserialized Animals ===");
        foreach (var animal in restored)
        {
            log.WriteLine(animal.MakeSound());
            // Chicken has to come before Bird: a chicken is also a Bird, so an earlier Bird case
            // would cover it and the compiler would refuse the order.
            switch (animal)
            {
                case Dog dog:
                    log.WriteLine(dog.Fetch());
                    log.WriteLine(dog.Sit());
                    break;
                case Chicken chicken:
                    log.WriteLine(chicken.LayEgg());
                    break;
                case Bird bird:
                    log.WriteLine(bird.Fly());
                    break;
            }
        }

        log.WriteLine("\n=== Serialization Test Complete ===");
    }

    public static void TestCustomAnimalList(TextWriter log)
    {
        List<Animal> animals =
        [
            new Dog("Max", 5, "German Shepherd", false),
            new Chicken("Clucky", 1, "Leghorn", true),
            new Bird("Eagle", 4, "Bald Eagle", true, "Large"),
            new Dog("Luna", 2, "Border Collie", true),
        ];
        log.WriteLine("=== Custom Animal List Test ===");
        var bytes = MessagePackSerializer.Serialize(animals);
        log.WriteLine($"Custom list serialized size: {bytes.Length} bytes");

        var restored = MessagePackSerializer.Deserialize<List<Animal>>(bytes);
        log.WriteLine($"Restored {restored.Count} animals:");
        // The type name comes from the union key and the species from the data, so Max prints as
        // "- Dog: Max (Dog)" and Eagle as "- Bird: Eagle (Bald Eagle)".
        foreach (var animal in restored)
            log.WriteLine($"- {animal.GetType().Name}: {animal.Name} ({animal.Species})");
    }
}
