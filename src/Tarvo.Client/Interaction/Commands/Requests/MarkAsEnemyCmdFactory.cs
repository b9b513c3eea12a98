/*
 * Collects the targeted creatures' uuids once and sends the same list in one request per operator.
 */
namespace ZoClient.Interaction;

/// <summary>Makes the creatures among the targets enemies of every operator.</summary>
public sealed class MarkAsEnemyCmdFactory : ICmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.MARK_AS_ENEMY;

    public void Execute(CmdCtx ctx)
    {
        var enemies = ctx.TargetsOf(SelectedItemType.ENTITY).ConvertAll(enemy => enemy.Uuid);
        // Two operators and three creatures give two requests of three uuids; null operators give
        // none.
        foreach (var fighter in ctx.Operators ?? [])
        {
            var request = new ToAnyMarkAsEnemy { EntityUuid = fighter, Targets = enemies };
            RoomClient.SendToServer(request, ZoMessageType.TO_ANY_MARK_AS_ENEMY);
        }
    }
}
