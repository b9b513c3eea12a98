namespace ZoServer.Rules;

/// <summary>Runner prototypes by the key that each reports.</summary>
public abstract class AbsRunnerMgr
{
    private readonly Dictionary<string, IMachineRunner> m_Runners = [];

    public IReadOnlyDictionary<string, IMachineRunner> Runners => m_Runners;

    public void Register(IMachineRunner runner) => m_Runners[runner.GetMachineType()] = runner;
}

/// <summary>The runner of each machine type. Types without one, such as storage, are never stepped.</summary>
public sealed class MachineRunnerMgr : AbsRunnerMgr
{
    private MachineRunnerMgr()
    {
        Register(new CollectableMachineRunner());
        Register(new ScaffoldingMachineRunner());
        Register(new NormalMachineRunner());
        Register(new DropItemMachineRunner());
        Register(new PlantsMachineRunner());
        Register(new HomeMachineRunner());
    }

    public static MachineRunnerMgr Instance { get; } = new();
}
