namespace ZoServer.Simulation;

// Tips, effects and answers that change nothing in the world.
public sealed partial class RoomDataActor
{
    /// <summary>What each team was last told that each building site lacks, so that a site is named once.</summary>
    private readonly Dictionary<(string Team, string Site), List<(string Tag, float Left)>> m_ToldSiteLacks = [];

    /// <summary>
    /// Tells the team what a building site lacks beyond what is to be had <paramref name="elsewhere"/>, unless it was
    /// told last for just what the site lacks beyond the <paramref name="stores"/>; that is looked at first, without
    /// making a text, since idle builders ask it of every waiting site whenever they find no work.
    /// </summary>
    public void TellSiteLack(
        string team, PlaceItem item, ZoMachine site, Func<string, float> stores, Func<string, float> elsewhere)
    {
        if (m_ToldSiteLacks.TryGetValue((team, item.uuid), out var told) && SiteLacks.LacksJust(site, stores, told))
            return;
        if (SiteLacks.Tip(item, site, elsewhere) is not { } tip)
            return;

        m_ToldSiteLacks[(team, item.uuid)] = SiteLacks.Lacks(site, stores);
        SendTipMsgToClient(tip, team);
    }

    /// <summary>Sends an already localised line to one team's player.</summary>
    public void SendTipMsgToClient(string msg, string? team, bool dontShowTip = false)
    {
        if (team is null)
            return;

        var tip = GlobalEffect(null, "ServerMsg", new() { strings = [msg], bools = [dontShowTip] }, MapItemType.Entity);
        SendToTeamClient(team, tip, ZoMessageType.TO_CLIENT_PLAY_EFFECT, null);
    }

    /// <summary>Plays a named effect for everybody who sees a position.</summary>
    public void SendGlobalEffectMsg(
        string? itemUuid, GeneralProps props, string effectId, Vector3 pos, MapItemType itemType) =>
        BroadCastMessageToAoi(
            GlobalEffect(itemUuid, effectId, props, itemType), ZoMessageType.TO_CLIENT_PLAY_EFFECT, null, pos);

    /// <summary>Plays a named effect on a creature for everybody who sees it.</summary>
    public void SendEntityEffect(Entity entity, string effectId, GeneralProps props) =>
        SendGlobalEffectMsg(entity.uuid, props, effectId, entity.position, MapItemType.Entity);

    private static ToClientPlayEffect GlobalEffect(
        string? uuid, string effectId, GeneralProps props, MapItemType type) =>
        new() { Uuid = uuid, EffectPath = effectId, Props = props, ItemType = type, IsGlobal = true };

    private void ProcessAskRealtimeData(ZoMessage message)
    {
        var req = GetData<ToAnyAskRealtimeData>(message);
        if (!RealtimeDataRouterMgr.Instance.Routers.TryGetValue(req.AskId, out var router))
            return;

        req.Data = router.GetData(_dataMgrForWrite, req.Params ?? []);
        if (req.Data is not null)
            Answer(message, req, ZoMessageType.TO_ANY_ASK_REALTIME_DATA);
    }
}
