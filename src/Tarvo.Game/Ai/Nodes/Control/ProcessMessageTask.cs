namespace ZoServer.Ai;

/// <summary>Moves a steered entity: one direction message a tick, in the order they came.</summary>
[MessagePackObject]
public sealed class ProcessMessageTask : EntityTask
{
    /// <summary>Ten seconds of steering; what a peer sends beyond that is dropped.</summary>
    public const int MaxQueuedMessages = 200;

    /// <summary>The longest name of a step that the client guessed, which GUID text (36 characters) is well within.</summary>
    public const int MaxPredictionName = 64;

    private readonly Queue<ZoMessage> _messageCache = new();

    public override bool ShouldSkip() => !this.CheckInit() || Self.ControlState != ControlState.Manual;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return BTStatus.FAILURE;

        QueueDirections();
        if (!_messageCache.TryDequeue(out var oldest))
            return BTStatus.FAILURE;

        Apply(oldest);

        // The player has taken the reins, so the queued orders are off.
        Ctx.SendToWorld(ZoMessageType.TO_ANY_CLEAR_TEMP_TASK_CMD, new ToAnyClearTaskCmd { EntityUuid = Self.uuid });
        return _messageCache.Count == 0 ? BTStatus.SUCCESS : BTStatus.RUNNING;
    }

    private void QueueDirections()
    {
        foreach (var message in Ctx.Messages)
        {
            var isDirection = message.MesType == (int)ZoMessageType.TO_SERVER_USER_DIRECTION_MOVE_CONTROL;
            if (isDirection && _messageCache.Count < MaxQueuedMessages)
                _messageCache.Enqueue(message);
        }
    }

    private void Apply(ZoMessage message)
    {
        var request = Ctx.Caller.GetData<ToServerUserMoveControlReq>(message);
        var move = this.ProcessMoveControl(request, Ctx.FixedDeltaTime);
        if (string.IsNullOrEmpty(move.EntityUuid))
            return;

        // The client names its guess of the step with GUID text; the step goes to every player near, so nothing longer.
        move.PredictUuid = request.PredictUuid is { Length: <= MaxPredictionName } prediction ? prediction : null;
        move.CtrlState = ControlState.Manual;
        Ctx.SendToWorld(ZoMessageType.IN_SERVER_UPDATE_ENTITY_POS, move, message);
        if (move.AnimState == AnimState.run && Room.FindUser(request.ControlUuid) is { } user)
        {
            var view = new InServerUpdateUserPosReq { UserName = user.uuid, NewCenter = move.Pos };
            Ctx.SendToWorld(ZoMessageType.IN_SERVER_UPDATE_USER_POS, view, message);
        }
    }
}
