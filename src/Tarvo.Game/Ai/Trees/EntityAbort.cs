namespace ZoServer.Ai;

/// <summary>The base of the guards that watch for one entity. A plain one never fires.</summary>
[MessagePackObject]
public class EntityAbort : BTAbort, IEntityNode
{
    [Key(5)]
    public string? EntityUuid { get; set; }

    [IgnoreMember, PlainJsonIgnore]
    public TreeContext? CtxRef { get; set; }

    [IgnoreMember, PlainJsonIgnore]
    public Entity? EntityRef { get; set; }

    [IgnoreMember, PlainJsonIgnore]
    public bool CheckResultCache { get; set; }

    /// <summary>The entity, once <see cref="IEntityNodeExt.CheckInit"/> has passed.</summary>
    internal Entity Self => EntityRef ?? throw IEntityNodeExt.NotBound();

    internal TreeContext Ctx => CtxRef ?? throw IEntityNodeExt.NotBound();

    internal ReadOnlyRoomDataMgr Room => Ctx.DataMgr;
}
