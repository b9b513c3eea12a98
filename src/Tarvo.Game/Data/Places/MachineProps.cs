namespace ZoServer.Data;

/// <summary>The keys of a machine's extra props.</summary>
public static class MachineProps
{
    /// <summary>Its first float caps the raiders of a barracks.</summary>
    public const string RaiderLimit = nameof(RaiderLimit);

    /// <summary>Its first int is set from the ore under a mine factory when that is placed.</summary>
    public const string MineFactoryFactor = nameof(MineFactoryFactor);
}
