namespace ZoServer.Ai;

/// <summary>A machine's list of operators, which tasks write themselves.</summary>
internal static class Operators
{
    public static void JoinMachine(this EntityTask task, PlaceItem item, ZoMachine machine)
    {
        if (machine.Operators.Contains(task.Self.uuid))
            return;

        machine.Operators.Add(task.Self.uuid);
        task.Ctx.DataActor.MarkChanged(item);
    }

    public static void LeaveMachine(this EntityTask task, string? itemUuid)
    {
        if (task.Room.FindPlaceItem(itemUuid) is not { } item)
            return;

        var worked = item.GetMachine() is { } machine && machine.Operators.Contains(task.Self.uuid);
        item.RemoveOperatorFromAllMachine(task.Self.uuid);
        task.Ctx.DataActor.MarkChanged(item);

        // A machine that stops on its own, full or out of work, sends nothing more; its sheet is told who left.
        if (worked && item.GetMachine() is { } left)
            task.Ctx.DataActor.SendUpdateMachineMsg(item, left, MachineFormulaUpdateEvent.NONE);
    }

    public static bool HasRoomForOperator(this ZoMachine machine) => machine.Operators.Count < machine.OperatorLimit;
}
