namespace ZoServer.Ai;

/// <summary>A job at a machine: where, who, and the materials for one run of its formula.</summary>
public interface IOperateMachinePoiTaskParams
{
    ZoPoi Poi { get; }

    /// <summary>The entity that the place item is reserved for.</summary>
    string OpEntity { get; }

    /// <summary>How far lacking materials are looked for, in rings of chunks.</summary>
    int GetItemRadius { get; }

    /// <summary>What is still lacking after what the worker carries.</summary>
    OrderedDictionary<string, float>? TagLacked { get; }

    OrderedDictionary<string, float>? TagsNeed { get; }
}

/// <summary>The members that the jobs of all kinds share; each builder takes a kind of its own.</summary>
public abstract class OperateMachinePoiTaskParams : IOperateMachinePoiTaskParams
{
    public ZoPoi Poi { get; set; } = new();

    public string OpEntity { get; set; } = "";

    public int GetItemRadius { get; set; } = PoiTaskBuildCtx.SearchRadius;

    public OrderedDictionary<string, float>? TagLacked { get; set; }

    public OrderedDictionary<string, float>? TagsNeed { get; set; }
}

public sealed class CollectablePoiTaskParams : OperateMachinePoiTaskParams;

public sealed class ScaffoldingPoiTaskParams : OperateMachinePoiTaskParams;

public sealed class MinePoiTaskParams : OperateMachinePoiTaskParams;

public sealed class PlantPoiTaskParams : OperateMachinePoiTaskParams;

public sealed class CraftPoiTaskParams : OperateMachinePoiTaskParams;
