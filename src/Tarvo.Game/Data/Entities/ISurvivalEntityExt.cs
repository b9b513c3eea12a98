namespace ZoServer.Data;

/// <summary>Reading and changing survival props within their floors and maxima.</summary>
public static class ISurvivalEntityExt
{
    private const int DefaultMaximum = 100;
    private const int DefaultMaximumEnergy = 8;

    public static int GetProp(this ISurvivalEntity self, SurvivalProp prop) => self.GetProp(prop.ToStr());

    public static int GetProp(this ISurvivalEntity self, string propName) =>
        self.Props.TryGetValue(propName, out var value) ? value : 0;

    public static int SetProp(this ISurvivalEntity self, SurvivalProp prop, int val) => self.SetProp(prop.ToStr(), val);

    /// <summary>Floors at 0 only: a value above the maximum stays until the next change.</summary>
    public static int SetProp(this ISurvivalEntity self, string propName, int val) =>
        self.Props[propName] = Math.Max(val, 0);

    public static int ChangeProp(this ISurvivalEntity self, SurvivalProp prop, int delta) =>
        self.Props[prop.ToStr()] =
            (int)Math.Min(Math.Max((long)self.GetProp(prop) + delta, 0), self.GetMaximumProp(prop));

    public static int GetMaximumProp(this ISurvivalEntity self, SurvivalProp prop) => prop switch
    {
        SurvivalProp.Energy => self.GetPropOr(SurvivalProp.BigSkillEnergy, DefaultMaximumEnergy),
        SurvivalProp.Blood => self.GetMaximumBlood(),
        _ => DefaultMaximum,
    };

    public static int GetMaximumBlood(this ISurvivalEntity self) =>
        self.GetPropOr(SurvivalProp.MaxBlood, DefaultMaximum);

    /// <summary>
    /// The level reached on a scale where each level is <paramref name="factor"/> points wider than the last.
    /// </summary>
    public static int GetSkillLevel(int points, int factor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(factor);
        var level = 0;
        for (long needed = factor; needed <= points; needed += (level + 1L) * factor)
            level++;
        return level;
    }

    private static int GetPropOr(this ISurvivalEntity self, SurvivalProp prop, int whenZero) =>
        self.GetProp(prop) is not 0 and var value ? value : whenZero;
}
