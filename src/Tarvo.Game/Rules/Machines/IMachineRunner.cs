namespace ZoServer.Rules;

/// <summary>Advances one machine by one tick. Its state is never saved, and starts afresh with each load.</summary>
public interface IMachineRunner
{
    string GetMachineType();

    /// <summary>A new runner of this kind, for one machine.</summary>
    IMachineRunner GenerateRunner();

    void Update(MachineRunCtx ctx);

    /// <summary>The first frame at which the machine may look for a new source of power.</summary>
    int NextPowerCheckFrame { get; set; }
}
