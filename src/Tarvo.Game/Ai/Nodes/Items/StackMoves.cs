namespace ZoServer.Ai;

/// <summary>Tasks never write a backpack; they ask the world actor to.</summary>
internal static class StackMoves
{
    public static void MoveStack(
        this EntityTask task, BackpackDesc from, string stackUuid, BackpackDesc to, float count)
    {
        var request = new ToAnyMoveStack
        {
            SrcStackDesc = new ItemStackDesc(from, stackUuid),
            TargetPackDesc = to,
            SrcCount = count,
        };
        task.Ctx.DataActor.ProcessMoveStack(request, null);
    }
}
