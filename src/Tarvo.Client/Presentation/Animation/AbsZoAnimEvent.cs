namespace ZoClient.Display;

/// <summary>Something that happens when a figure's animation passes a given point.</summary>
public abstract class AbsZoAnimEvent : Component
{
    public string? animName;

    /// <summary>The percentage of the clip, from 0 to 99.</summary>
    public int progress;

    /// <summary>When not empty, the event needs one of these in hand; bare hands are the empty name.</summary>
    public List<string> onlyWeapons = [];

    public List<string> excludeWeapons = [];

    public abstract void Execute();

    internal bool Suits(string weapon) =>
        (onlyWeapons.Count == 0 || onlyWeapons.Contains(weapon)) && !excludeWeapons.Contains(weapon);
}
