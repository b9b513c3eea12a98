namespace ZoServer.Ai;

/// <summary>One order for one entity. Once grafted, the tree owns the nodes and only their uuids stay here.</summary>
[MessagePackObject]
public sealed class TaskCommand
{
    [Key(1)]
    public string? EntityUuid;

    [Key(2)]
    public ZoCommandType TcType;

    [Key(3)]
    public string? AbortUuid;

    [Key(4)]
    public string TaskUuid = "";

    /// <summary>
    /// Not a union: it crosses the wire as a plain abort that never fires, so such orders run once; the admission
    /// check rebuilds the guard of a pick-up order, which would otherwise stop after its first pile.
    /// </summary>
    [Key(5)]
    public EntityAbort? Abort;

    [Key(6)]
    public BTNode? Task;

    public static TaskCommand Of(ZoCommandType type, string? entityUuid, BTNode task, EntityAbort abort) => new()
    {
        TcType = type,
        EntityUuid = entityUuid,
        Task = task,
        TaskUuid = task.uuid,
        Abort = abort,
        AbortUuid = abort.uuid is "" ? null : abort.uuid,
    };

    /// <summary>A command that is cleared as soon as its task has ended.</summary>
    public static TaskCommand Once(ZoCommandType type, string entityUuid, BTNode task) =>
        Of(type, entityUuid, task, new NeverAbort().For(entityUuid));
}
