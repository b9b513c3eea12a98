/*
 * Gives runners their fixed machine type and a factory that makes a fresh TSelf, so per-machine
 * fields are not shared between machines.
 */
namespace ZoServer.Rules;

/// <summary>What all runners have alike.</summary>
public abstract class AbsMachineRunner<TSelf>(string machineType) : IMachineRunner
    where TSelf : AbsMachineRunner<TSelf>, new()
{
    public int NextPowerCheckFrame { get; set; }

    public string GetMachineType() => machineType;

    public IMachineRunner GenerateRunner() => new TSelf();

    public abstract void Update(MachineRunCtx ctx);
}
