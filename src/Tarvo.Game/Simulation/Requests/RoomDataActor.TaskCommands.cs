/*
 * Adds, removes and lists the commands in an entity's behaviour tree on request. The changes go
 * through ChangeTree, which looks up the entity, hands its tree to a callback and then marks the
 * entity for the next save. AddTaskCmd serves both client requests and recruiting, where the new
 * member gets a first command. ProcessAskCmd changes nothing: it answers with both command lists
 * and the command that is running now.
 */
using System.Globalization;

namespace ZoServer.Simulation;

// Orders: grafting commands into a creature's behaviour tree, cutting them out and listing them.
public sealed partial class RoomDataActor
{
    private void ProcessAddTaskCmd(ZoMessage message)
    {
        var req = GetData<ToServerAddTaskCmd>(message);
        // Each command names its own entity, so one request can give orders to several creatures.
        foreach (var command in req.Commands ?? [])
            AddTaskCmd(command?.EntityUuid, command, req.IsAuto);
    }

    private void AddTaskCmd(string? entityUuid, TaskCommand? command, bool isAuto) =>
        ChangeTree(entityUuid, "Cannot Add TaskCommand To Entity", tree =>
        {
            // Recruiting can get here with a valid entity but no command; the tree then stays as
            // it is.
            if (command is null)
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Add TaskCommand To Entity");
            }
            else if (isAuto)
            {
                tree.AddAutoTaskCmd(command);
            }
            else
            {
                // Must be collected before the new order goes in, because a replaced craft is
                // found by its absence from TempCmds afterwards.
                var crafts = UnfinishedCrafts(tree);
                tree.AddTempTaskCmd(command, true);

                // A new order replaces the ones before; a craft by hand that it cut short is worth a word. One that
                // is done stays listed until its own clearing request comes round, and was not cut short.
                if (crafts.Any(craft => !tree.TempCmds.ContainsKey(craft)) && FindEntity(entityUuid) is { } entity)
                    SendTipMsgToClient(CraftDroppedText(entity.Name), entity.TeamName);
            }
        });

    /// <summary>
    /// Returns a finished list rather than a lazy query, which would read TempCmds only after the
    /// new order had changed it. A craft that has not ended in SUCCESS or FAILURE counts as
    /// unfinished.
    /// </summary>
    private static List<string> UnfinishedCrafts(EntityTree tree) =>
    [
        .. tree.Root?.GetAllNodes().OfType<SimpleCraftTask>()
            .Where(craft => tree.TempCmds.TryGetValue(craft.uuid, out var order)
                && order.TcType == ZoCommandType.SIMPLE_CRAFT
                && craft.LastStatus is not (BTStatus.SUCCESS or BTStatus.FAILURE))
            .Select(craft => craft.uuid) ?? [],
    ];

    private static string CraftDroppedText(string? name) =>
        string.Format(CultureInfo.InvariantCulture, GlobalCfg.GetText("{0}放下了没做完的手工，去做新的吩咐"), name);

    private void ProcessRemoveTempTaskCmd(ZoMessage message)
    {
        var req = GetData<ToAnyRemoveTaskCmd>(message);
        ChangeTree(req.EntityUuid, "Cannot Remove Temp TaskCommand To Entity", tree =>
        {
            if (req.TaskNodeUuid is { } task && tree.TempCmds.ContainsKey(task))
                tree.DelTcFromTempSeq(task);
        });
    }

    private void ProcessRemoveAutoTaskCmd(ZoMessage message)
    {
        var req = GetData<ToAnyRemoveTaskCmd>(message);
        ChangeTree(req.EntityUuid, "Cannot Remove Auto TaskCommand To Entity", tree =>
        {
            if (req.TaskNodeUuid is { } task && tree.AutoCmds.ContainsKey(task))
                tree.DelTcFromAutoSelector(task);
        });
    }

    private void ClearTempTaskCmd(ZoMessage message)
    {
        var entityUuid = GetData<ToAnyClearTaskCmd>(message).EntityUuid;
        ChangeTree(entityUuid, "Cannot Clear Temp TaskCommand To Entity", tree => tree.ClearTempTaskCmd());
    }

    /// <summary>
    /// Without an entity or a tree, the callback does not run and only the given error is logged.
    /// </summary>
    private void ChangeTree(string? entityUuid, string errorWithoutTree, Action<EntityTree> change)
    {
        if (FindEntity(entityUuid) is not { BehaviourTree: { } tree } entity)
        {
            ZoEngineLogger.LogErrorEnqueue(errorWithoutTree);
            return;
        }

        change(tree);
        MarkChanged(entity);
    }

    private void ProcessAskCmd(ZoMessage message)
    {
        var entityUuid = GetData<ToServerAskCmd>(message).EntityUuid;
        if (FindEntity(entityUuid)?.BehaviourTree is not { } tree)
            return;

        var commands = new ToClientDisplayCmd
        {
            AutoCmds = tree.GetOrderedAutoTask(),
            TempCmds = tree.GetOrderedTempTask(),
            CurrentTask = FindRunningCommand(tree),
            EntityUUid = entityUuid,
        };
        Answer(message, commands, ZoMessageType.TO_CLIENT_DISPLAY_CMD);
    }

    private static string? FindRunningCommand(EntityTree tree)
    {
        if (tree.Root?.LastTask is not { LastStatus: BTStatus.RUNNING } running)
            return null;

        // Climbs from the running node to the nearest ancestor listed as a command. With leaf L
        // under command C under root R, L is not listed, C is returned. The loop stops at a node
        // without a parent, so the root itself is not tested.
        for (BTNode node = running; node.GetParent() is { } parent; node = parent)
        {
            if (node.uuid is { } uuid && (tree.AutoCmds.ContainsKey(uuid) || tree.TempCmds.ContainsKey(uuid)))
                return uuid;
        }

        return null;
    }
}
