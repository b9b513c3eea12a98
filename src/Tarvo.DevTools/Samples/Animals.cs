/*
 * Defines the sample hierarchy that AnimalUnionFormatter writes and rebuilds: Bird and Dog extend
 * Animal, and Chicken extends Bird. The Key numbers match the array positions that the formatter
 * uses, running on from base to derived class. The virtual MakeSound shows whether the concrete
 * class survived, and the other methods turn restored members into text.
 */
using MessagePack;

namespace Examples;

/// <remarks>The serializer's own unions need an abstract base, and this one is not: its formatter writes the same form.</remarks>
[MessagePackObject]
[MessagePackFormatter(typeof(AnimalUnionFormatter))]
public class Animal
{
    /// <summary>
    /// The formatter starts from the parameterless constructors and then fills the members through
    /// their setters.
    /// </summary>
    public Animal()
    {
    }

    public Animal(string name, int age, string species) => (Name, Age, Species) = (name, age, species);

    [Key(0)] public string Name { get; set; } = "";
    [Key(1)] public int Age { get; set; }
    [Key(2)] public string Species { get; set; } = "";

    public virtual string MakeSound() => Name + " makes a sound";
}

[MessagePackObject]
public class Bird : Animal
{
    public Bird()
    {
    }

    public Bird(string name, int age, string species, bool canFly, string wingSpan)
        : base(name, age, species) => (CanFly, WingSpan) = (canFly, wingSpan);

    /// <summary>
    /// Stays true on a restored bird whose array ends before slot 3.
    /// </summary>
    [Key(3)] public bool CanFly { get; set; } = true;
    [Key(4)] public string WingSpan { get; set; } = "";

    public override string MakeSound() => Name + " chirps";

    public string Fly() => Name + (CanFly ? " is flying" : " cannot fly");
}

[MessagePackObject]
public class Chicken : Bird
{
    public Chicken()
    {
    }

    /// <summary>
    /// The third argument is the breed here, not the species: species, flight and wing span are
    /// fixed, so Fly answers "cannot fly" for a chicken built this way.
    /// </summary>
    public Chicken(string name, int age, string breed, bool laysEggs)
        : base(name, age, "Chicken", false, "Small") => (Breed, LaysEggs) = (breed, laysEggs);

    [Key(5)] public bool LaysEggs { get; set; } = true;
    [Key(6)] public string Breed { get; set; } = "";

    public override string MakeSound() => Name + " clucks";

    public string LayEgg() => Name + (LaysEggs ? " laid an egg" : " cannot lay eggs");
}

[MessagePackObject]
public class Dog : Animal
{
    public Dog()
    {
    }

    public Dog(string name, int age, string breed, bool isTrained)
        : base(name, age, "Dog") => (Breed, IsTrained) = (breed, isTrained);

    /// <summary>
    /// Keys 3 and 4 are also used in Bird; they don't clash because no class derives from both.
    /// </summary>
    [Key(3)] public string Breed { get; set; } = "";
    [Key(4)] public bool IsTrained { get; set; }

    public override string MakeSound() => Name + " barks";

    public string Fetch() => Name + " fetches the ball";

    public string Sit() => Name + (IsTrained ? " sits" : " doesn't know how to sit");
}
