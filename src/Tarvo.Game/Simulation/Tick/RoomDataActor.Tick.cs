namespace ZoServer.Simulation;

public sealed partial class RoomDataActor
{
    /// <summary>The entities that have moved in this tick; each moves once at most.</summary>
    private readonly HashSet<string> m_EntityPosUpdateCache = [];

    /// <summary>This tick's collision messages by pushed entity, in the order of each entity's first push.</summary>
    private readonly OrderedDictionary<string, List<ZoMessage>> _collisions = [];

    /// <summary>This tick's messages but the collisions, in the order they are handled; filled and emptied by each tick.</summary>
    private readonly List<(long Time, int Place, ZoMessage Message)> _inProcessOrder = [];

    public override void Update(int deltaTime, int frameCount)
    {
        m_FrameCount = frameCount;
        if (_pause)
            return;

        _mZoServerCtx.FrameCount = frameCount;
        ClearCallback();
        _dataMgrForWrite.SyncTeamMemberPos();
        HandleBatch(PullMessages());
        if (_pause)
            return;

        MovePushedEntities();
        UpdateMachines(frameCount);
        m_TaxSystem.Update(_mZoServerCtx);
        ReplaceRemovedActors();
        UpdateChunkLoader();
        TendBackgroundSave();
        if (AutoSave)
            ProcessAutoSave();
    }

    /// <summary>Joins and moves come first, by the time they entered the server; the rest keep their order.</summary>
    private static long CalcProcessTime(ZoMessage message) =>
        message.Kind() is ZoMessageType.TO_SERVER_JOIN_SREVER or ZoMessageType.IN_SERVER_UPDATE_ENTITY_POS
            ? (message.GetSrcMessage(1) ?? message).TimeMilli
            : long.MaxValue;

    private static bool IsCollision(ZoMessage message) => message.Kind() == ZoMessageType.IN_SERVER_ENTITY_COLLISTION;

    private void HandleBatch(List<ZoMessage> batch)
    {
        m_EntityPosUpdateCache.Clear();
        GroupCollisions(batch);

        // Each message's place in the batch breaks ties, as List.Sort alone would not keep it.
        _inProcessOrder.Clear();
        foreach (var message in batch)
        {
            if (!IsCollision(message))
                _inProcessOrder.Add((CalcProcessTime(message), _inProcessOrder.Count, message));
        }

        _inProcessOrder.Sort(ByProcessTime);
        try
        {
            foreach (var (_, _, message) in _inProcessOrder)
            {
                if (message.Kind() == ZoMessageType.TO_SERVER_SHUT_DOWN)
                {
                    ShutDown(message);
                    return;
                }

                HandleMessage(message);
            }
        }
        finally
        {
            // Held no longer than the tick, so that the messages can go with it.
            _inProcessOrder.Clear();
        }
    }

    private static int ByProcessTime((long Time, int Place, ZoMessage) a, (long Time, int Place, ZoMessage) b) =>
        a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Place.CompareTo(b.Place);

    private void GroupCollisions(List<ZoMessage> batch)
    {
        _collisions.Clear();
        foreach (var message in batch)
        {
            if (!IsCollision(message) || GetData<InServerEntityCollision>(message).DstEntity is not { } pushed)
                continue;

            if (!_collisions.TryGetValue(pushed, out var pushes))
                _collisions[pushed] = pushes = [];
            pushes.Add(message);
        }
    }

    /// <summary>One bad request must not cost the others theirs, nor send anybody out of the world.</summary>
    private void HandleMessage(ZoMessage message)
    {
        using var faults = IsFromPeer(message)
            ? ZoEngineLogger.RedirectErrors(line => LogRequestFault(message, line))
            : default;
        try
        {
            if (IsRegisterCallback(message.CallbackId))
                ProcessCallback(message);
            else
                Dispatch(message);
        }
        catch (Exception e)
        {
            // A request that trips a handler is the sender's fault as often as ours; its trace helps neither.
            var isTyped = message.Kind() == ZoMessageType.TO_SERVER_USER_TEXT_INPUT;
            ZoEngineLogger.LogErrorEnqueue(
                isTyped ? e.Message : $"Cannot Handle {message.Kind()}: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Answers only when the world is on disk; a failed save leaves the tick as an exception.</summary>
    private void ShutDown(ZoMessage request)
    {
        _pause = true;
        foreach (var bridgeUuid in _dataMgrForWrite.RuntimeClientMapName.Keys.ToArray())
        {
            try
            {
                ProcessLeaveServer(bridgeUuid, null);
            }
            catch (Exception e)
            {
                ZoEngineLogger.LogErrorEnqueue($"Cannot Log Out Before Saving: {e}");
            }
        }

        SaveOnExit();
        SendTo(GetServerNetBridge(request), 0, ZoMessageType.TO_CLIENT_SAFE_SHUT_DOWN, request);
    }

    private void ProcessRemoveItemList(ZoMessage message)
    {
        foreach (var itemUuid in GetData<ToServerRemovePlaceItem>(message).ItemsDel ?? [])
            RemovePlaceItem(itemUuid);
    }
}
