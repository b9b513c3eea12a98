namespace ZoServer.Ai;

/// <summary>The base of the tasks that work at one place item.</summary>
[MessagePackObject]
public class OpItemTask : EntityTask
{
    [Key(6)]
    public string? PlaceItemUuid;

    /// <summary>The machine of the item that the task was meant for; none accepts any.</summary>
    [Key(7)]
    public string? MachineType;
}
