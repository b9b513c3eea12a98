namespace ZoServer.Rules;

/// <summary>The rules of the buff slots by slot name. Only buffs in a slot that has a rule run out.</summary>
public sealed class ZoBuffSlotRunnerMgr
{
    private readonly Dictionary<string, IZoBuffSlotRunner> m_Runners = [];

    private ZoBuffSlotRunnerMgr()
    {
        Register(new BleedingBuffRunner());
        Register(new ShieldBuffRunner());
        Register(new SickBuffRunner());
        Register(new ThirstyBuffRunner());
        Register(new HungryBuffRunner());
        Register(new InvincibleBuffRunner());
    }

    public static ZoBuffSlotRunnerMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, IZoBuffSlotRunner> Runners => m_Runners;

    public void Register(IZoBuffSlotRunner runner) => m_Runners[runner.GetBuffSlot()] = runner;
}
