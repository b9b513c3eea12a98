/*
 * Fills the caller's list with the buttons that suit one entity, judged by its race, template,
 * team and chats and by where the bound colonist stands. PlaceItemInteractiveBtnListBuilder shares
 * Add, which translates the caption.
 */
namespace ZoClient.UI.Panels;

/// <summary>The buttons for a selected creature.</summary>
public static class EntityInteractiveBtnListBuilder
{
    private const string Trader = "trader";

    /// <summary>In units: how near the colonist must stand to trade or talk.</summary>
    private const float TalkDistance = 3;

    public static void BuildBtnList(string uuid, List<ZoInteractiveCmdInfo> list)
    {
        // Cleared before the lookup, so an unknown uuid leaves an empty list and not the buttons
        // of the last selection.
        list.Clear();
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(uuid) is not { } entity)
            return;

        var colonist = RoomClient.FindBindEntity();
        // Exactly 3 units away is already too far, and without a bound colonist nothing counts as
        // near.
        var isNear = colonist is not null && Vector3.Distance(colonist.position, entity.position) < TalkDistance;
        if (colonist is not null && entity.GetRaceType() == ZoRaceType.Alien && !entity.HasEnemy(colonist))
            Add(list, "挑衅", ZoCommandType.MARK_AS_ENEMY);
        if (entity.templateUuid == Trader && isNear)
            Add(list, "交易", ZoCommandType.TRADE);
        if (entity.TeamName is null && entity.ChatTemplates is { Count: > 0 } && isNear)
            Add(list, "对话", ZoCommandType.CHAT);
        Add(list, "查看", ZoCommandType.MORE_INFO);
    }

    internal static void Add(List<ZoInteractiveCmdInfo> list, string key, ZoCommandType type) =>
        list.Add(new ZoInteractiveCmdInfo(type, GlobalCfg.GetText(key)));
}
