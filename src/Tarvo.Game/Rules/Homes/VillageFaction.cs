using System.Globalization;

namespace ZoServer.Rules;

/// <summary>The faction of a village's defenders, "name;x,z", under which it is conquered and pays tax.</summary>
public static class VillageFaction
{
    public static string Of(Int2 barracks) => string.Create(
        CultureInfo.InvariantCulture, $"{ZoTools.RandomCity(barracks.ToInt, "zh_CN")};{barracks.x},{barracks.y}");

    /// <summary>Where the village's barracks stands; null for a text of another form.</summary>
    public static Int2? UnitOf(string faction)
    {
        if (faction.Split(';') is not [_, var place, ..])
            return null;
        var coordinates = place.Split(',');
        return int.TryParse(coordinates[0], CultureInfo.InvariantCulture, out var x)
            && int.TryParse(coordinates[^1], CultureInfo.InvariantCulture, out var z)
                ? new Int2(x, z)
                : null;
    }
}
