namespace ZoServer.Data;

/// <summary>What the player does to everything in a selected area.</summary>
public enum MultiSelectOperate
{
    none,
    cut_down,
    harvest,
    tear_down,
    cancel,
    plant,
    mining,
}
