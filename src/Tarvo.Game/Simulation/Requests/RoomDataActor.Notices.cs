namespace ZoServer.Simulation;

// Tips, effects and answers that change nothing in the world.
public sealed partial class RoomDataActor
{
    /// <summary>The last lack told to each team of each building site, so that a waiting site is named once.</summary>
    private readonly Dictionary<(string Team, string Site), string> m_ToldSiteLacks = [];

    /// <summary>
    /// Tells the team the <paramref name="tip"/> of a building site, unless it was told for the same
    /// <paramref name="lack"/> last.
    /// </summary>
    public void TellSiteLack(string team, string siteUuid, string lack, string tip)
    {
        if (m_ToldSiteLacks.GetValueOrDefault((team, siteUuid)) == lack)
            return;

        m_ToldSiteLacks[(team, siteUuid)] = lack;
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
