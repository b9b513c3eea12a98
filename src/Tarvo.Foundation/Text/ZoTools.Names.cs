using Bogus;
using Bogus.DataSets;

namespace ZoCore.Utils;

// Seeded names. They are proposed for worlds and teams, so each is a valid folder name and fits the forms.
public static partial class ZoTools
{
    private const string ChineseLocale = "zh_CN";
    private const int MaxCityLength = 20;

    // Leaves room for the suffix that makes it a team's name.
    private const int MaxPersonLength = 10;

    public static string RandomName(int seed, string locale = ChineseLocale)
    {
        var people = new Name(KnownLocale(locale)) { Random = new Randomizer(seed) };
        return FirstUsable(() => people.FirstName(), MaxPersonLength);
    }

    public static string RandomCity(int seed, string locale = ChineseLocale)
    {
        var random = new Randomizer(seed);
        var places = new Address(KnownLocale(locale)) { Random = random };
        if (locale != ChineseLocale)
            return FirstUsable(places.City, MaxCityLength);

        // Real Chinese city names would sound out of place on an alien planet.
        var people = new Name(locale) { Random = random };
        return FirstUsable(() => places.City()[..^1].Insert(1, people.FirstName()[..1]), MaxCityLength);
    }

    private static string KnownLocale(string locale) => locale == ChineseLocale ? locale : "en";

    private static string FirstUsable(Func<string> draw, int maxLength)
    {
        while (true)
        {
            var name = draw();
            if (name.Length <= maxLength && IsValidDirectoryName(name))
                return name;
        }
    }
}
