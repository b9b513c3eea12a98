/*
 * Holds the single table that maps an item tag to the formatter wording it. The private
 * constructor fills it with the built-in formatters when Instance is first created, and Register
 * can add more later.
 */
namespace ZoServer.Rules;

/// <summary>The formatters of info lines by item tag.</summary>
public sealed class TagInfoFormaterMgr
{
    private readonly Dictionary<string, ITagInfoFormater> m_Formaters = [];

    private TagInfoFormaterMgr()
    {
        Register(new EatTagFormater());
        Register(new MultiEatTagFormater());
        Register(new ShieldTagFormater());
        Register(new MultiShieldTagFormater());
        Register(new InterruptTagFormater());
        Register(new MultiInterruptTagFormater());
        Register(new StoneAxeTagFormater());
        Register(new StoneHammerTagFormater());
        Register(new WeaponTagFormater());
        Register(new DefenseTagFormater());
    }

    public static TagInfoFormaterMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, ITagInfoFormater> Formaters => m_Formaters;

    /// <summary>
    /// The formatter names its own key, and a later one for the same tag replaces the earlier.
    /// </summary>
    public void Register(ITagInfoFormater formater) => m_Formaters[formater.GetTag()] = formater;
}
