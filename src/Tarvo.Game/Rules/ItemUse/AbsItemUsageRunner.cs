namespace ZoServer.Rules;

/// <summary>The frame of the built-in runners: check the request, act, and take what was used.</summary>
public abstract class AbsItemUsageRunner(string tag) : IItemUsageRunner
{
    public string GetTag() => tag;

    public IReadOnlyList<string> GetItemNames() => [];

    public bool Execute(ZoServerCtx ctx, ToAnyUseItem req, out ToAnyUseItem reply)
    {
        reply = req;
        if (!this.CheckReq(ctx, req, out var user, out var stack, out var item))
            return false;

        var use = new ItemUse(ctx, user, stack, item, CountUsed(req.Stack?.ItemCount ?? 0));
        this.RemoveItem(ctx, user, stack, use.Count);
        Apply(use);
        return true;
    }

    /// <summary>One item, whatever the request says, unless the effect grows with the count.</summary>
    protected virtual float CountUsed(float asked) => 1;

    protected abstract void Apply(ItemUse use);
}
