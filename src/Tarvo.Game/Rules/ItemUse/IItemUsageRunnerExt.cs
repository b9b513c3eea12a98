/*
 * Checks a use request against live data and takes the used items away afterwards. CheckReq
 * resolves the request to its user, backpack stack and item template, and the out values can be
 * relied on when it returns true. RemoveItem then sends the payment through the data actor,
 * addressed by the user's backpack and the stack's Uuid.
 */
namespace ZoServer.Rules;

/// <summary>The check that every use starts with and the payment that it ends with.</summary>
public static class IItemUsageRunnerExt
{
    /// <summary>Whether the user really holds that many of the item the request names.</summary>
    public static bool CheckReq(
        this IItemUsageRunner runner, ZoServerCtx ctx, ToAnyUseItem req, [NotNullWhen(true)] out Entity? user,
        [NotNullWhen(true)] out ItemStack? usedStack, [NotNullWhen(true)] out ZoItem? template)
    {
        user = ctx.DataMgr.FindEntity(req.OwnerUuid);
        usedStack = user?.GetBackpack().GetStackByUuid(req.Stack?.Uuid);
        template = ZoItem.Find(usedStack?.ItemName);
        if (user is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Entity From UseItem Req");
            return false;
        }

        // Name and count are compared with the real stack, so asking for 3 of a stack of 2 fails
        // here.
        if (usedStack is null || req.Stack is not { ItemCount: > 0 } asked
            || asked.ItemName != usedStack.ItemName || asked.ItemCount > usedStack.ItemCount)
        {
            ZoEngineLogger.LogErrorEnqueue("There Is No Stack To Use");
            return false;
        }

        if (template is null)
            ZoEngineLogger.LogErrorEnqueue("There Is ItemTemplate From " + usedStack.ItemName);
        return template is not null;
    }

    public static void RemoveItem(
        this IItemUsageRunner runner, ZoServerCtx ctx, Entity user, ItemStack stack, float count) =>
        ctx.DataActor.ProcessRemoveStack(new ItemStackDesc(user.GetBackpackDesc(), stack.Uuid), count);
}
