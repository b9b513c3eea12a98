/*
 * Keeps recipes for buffs by name and makes a new buff from one on request. The constructor
 * registers the built-in ones, Register takes further ones, and QuickGet looks a name up and calls
 * its creator.
 */
namespace ZoServer.Rules;

/// <summary>The named buffs that skills are put together from.</summary>
public sealed class ZoBuffCreatorMgr
{
    private readonly Dictionary<string, IZoBuffCreator> m_Creators = [];

    public ZoBuffCreatorMgr()
    {
        const string blood = nameof(SurvivalProp.Blood);
        Register(new FixedBuff("ImmediatelyReduceBlood", ZoBuffSlot.Immediately, Duration: 0, blood, [-0.2f]));
        // BleedingBuffRunner reads these two numbers as a period of 40 frames and a loss of 1
        // point.
        Register(new FixedBuff("Bleeding", ZoBuffSlot.Bleeding, Duration: 200, blood, [40, -1]));
        Register(new FixedBuff("Shield", ZoBuffSlot.Shield, Duration: 200, Entity.ShieldValueProp, [0.4f]));
    }

    public static ZoBuffCreatorMgr Instance { get; set; } = new();

    public IReadOnlyDictionary<string, IZoBuffCreator> Creators => m_Creators;

    /// <summary>
    /// A creator with a name already in use replaces the earlier one.
    /// </summary>
    public void Register(IZoBuffCreator creator) => m_Creators[creator.GetBuffName()] = creator;

    /// <summary>A new buff of that name; an unknown name gives one that does nothing.</summary>
    public ZoBuff QuickGet(string name)
    {
        if (m_Creators.TryGetValue(name, out var creator))
            return creator.Create();

        ZoEngineLogger.LogErrorEnqueue("There Is No Such Buff Named " + name);
        return new ZoBuff { BuffSlot = nameof(ZoBuffSlot.Immediately) };
    }

    private sealed record FixedBuff(string Name, ZoBuffSlot Slot, int Duration, string Prop, float[] Floats)
        : IZoBuffCreator
    {
        public string GetBuffName() => Name;

        /// <summary>
        /// The numbers are copied for each buff, so changing them in one buff leaves the recipe and
        /// other buffs as they were.
        /// </summary>
        public ZoBuff Create() => ZoBuff.QuickCreate(Slot, Duration, Prop, [.. Floats]);
    }
}
