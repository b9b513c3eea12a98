/*
 * Sends the server a request to use one item of a stack, on behalf of the entity named in the
 * context. The base class builds the request, and each sealed subclass supplies the tag under
 * which ItemUseExecutorMgr files it. The tag only selects the executor here and is not part of the
 * message.
 */
namespace ZoClient.UI.Panels;

/// <summary>Asks the server to use one piece of the stack; the server knows what the tag does.</summary>
public abstract class DefaultUsageExecutor : IItemUsageExecutor
{
    public abstract string GetTag();

    public virtual List<string> GetItemNames() => [];

    public virtual void Execute(UsageExecuteCtx ctx)
    {
        // The count is changed on a clone, so a stack of 12 sends 1 while the caller's stack still
        // reads 12.
        var piece = ctx.Stack.ZoClone();
        piece.ItemCount = 1;
        RoomClient.SendToServer(
            new ToAnyUseItem { OwnerUuid = ctx.OwnerUuid, Stack = piece }, ZoMessageType.TO_ANY_USE_ITEM, isOrigin: true);
    }
}

public sealed class EatUsageExecutor : DefaultUsageExecutor
{
    public override string GetTag() => "Eat";
}

public sealed class InterruptUsageExecutor : DefaultUsageExecutor
{
    public override string GetTag() => "Interrupt";
}

public sealed class ShieldUsageExecutor : DefaultUsageExecutor
{
    public override string GetTag() => "Shield";
}

public sealed class MultiEatUsageExecutor : DefaultUsageExecutor
{
    public override string GetTag() => "MultiEat";
}

public sealed class MultiShieldUsageExecutor : DefaultUsageExecutor
{
    public override string GetTag() => "MultiShield";
}

public sealed class MultiInterruptUsageExecutor : DefaultUsageExecutor
{
    public override string GetTag() => "MultiInterrupt";
}
