namespace ZoServer.Ai;

/// <summary>The base of the tasks that act for one entity.</summary>
[MessagePackObject]
public class EntityTask : BTTask, IEntityNode
{
    /// <summary>The hooks that hear each status of a task that calls <see cref="ExeReturnFunc"/>.</summary>
    [Key(4)]
    public List<EntityNodeFuncId>? OnReturnFuncList;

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

    public void ExeReturnFunc(BTStatus status)
    {
        if (OnReturnFuncList is null)
            return;

        var ctx = new EntityNodeFuncCtx(this, status);
        foreach (var id in OnReturnFuncList)
            EntityNodeFuncMgr.Instance.Funcs.GetValueOrDefault(id)?.Execute(ctx);
    }

    /// <summary>Has the world show the entity in a pose; a zero <paramref name="forward"/> keeps its facing.</summary>
    internal void SendAnim(AnimState anim, string? weapon, Vector3 forward = default) => Ctx.SendToWorld(
        ZoMessageType.TO_ANY_CHANGE_ANIM,
        new ToAnyChangeAnim { EntityUuid = Self.uuid, Weapon = weapon, Anim = anim, Forward = forward });

    /// <summary>Shows a tip to the entity's team.</summary>
    internal void TipTeam(string text)
    {
        if (!string.IsNullOrEmpty(Self.TeamName))
            Ctx.DataActor.SendTipMsgToClient(text, Self.TeamName, false);
    }

    /// <summary>Shows a tip about a place item: its name in brackets, then the text of the key.</summary>
    internal void TipTeam(PlaceItem about, string textKey) =>
        TipTeam($"[{GlobalCfg.GetText(about.GetName())}] {GlobalCfg.GetText(textKey)}");
}
