/*
 * Turns what an entity lacks into an errand. UpdateTask asks Meal.Find for the first need that has
 * a source, looks up the walk, fetch and check nodes under the same parent by their saved uuids,
 * and writes the source into them. It succeeds in the same update, and leaves the errand itself to
 * those siblings.
 */
namespace ZoServer.Ai;

/// <summary>Chooses what a needy colonist fetches, and points its three named siblings at it.</summary>
[MessagePackObject]
public sealed class SelectEatItemTask : EntityTask
{
    [Key(6)]
    public string? MoveNodeUuid;

    [Key(7)]
    public string? GetNodeUuid;

    [Key(8)]
    public string? CheckAbortUuid;

    private MoveToTargetTask? moveNode;
    private GetItemFromMachineTask? getNode;
    private CheckItemExistAbort? checkAbort;

    public SelectEatItemTask()
    {
    }

    public SelectEatItemTask(string moveNodeUuid, string getNodeUuid, string checkAbortUuid) =>
        (MoveNodeUuid, GetNodeUuid, CheckAbortUuid) = (moveNodeUuid, getNodeUuid, checkAbortUuid);

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit() || Meal.Find(this, Self) is not var (tag, amount, source))
            return BTStatus.FAILURE;
        // All three are looked up before any is written, so a missing one leaves the others as
        // they were.
        if (parent?.GetChild(MoveNodeUuid, ref moveNode) is not { } walk
            || parent.GetChild(GetNodeUuid, ref getNode) is not { } fetch
            || parent.GetChild(CheckAbortUuid, ref checkAbort) is not { } check)
        {
            return BTStatus.FAILURE;
        }

        walk.PlaceItemUuid = source.Uuid;
        walk.Reset(source.Unit);
        fetch.ItemParams = new GetItemPoiTaskParams([(source.Uuid, source.Unit)], new() { [tag] = amount }, Self.uuid);
        (check.TargetItem, check.TargetUnit) = (source.Uuid, source.Unit);
        return BTStatus.SUCCESS;
    }
}
