namespace ZoServer.Rules;

/// <summary>The item tags that make an item usable. A "Multi" item acts on everyone within its range.</summary>
public static class UsageTags
{
    public const string Eat = "Eat";
    public const string MultiEat = "MultiEat";
    public const string Shield = "Shield";
    public const string MultiShield = "MultiShield";
    public const string Interrupt = "Interrupt";
    public const string MultiInterrupt = "MultiInterrupt";
    public const string MultiRange = "MultiRange";
}
