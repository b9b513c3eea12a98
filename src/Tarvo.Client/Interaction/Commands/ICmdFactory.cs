namespace ZoClient.Interaction;

/// <summary>Carries out one kind of order.</summary>
public interface ICmdFactory
{
    ZoCommandType GetCmdType();

    void Execute(CmdCtx ctx);
}

public static class ICmdFactoryExt
{
    /// <summary>The targets in the order in which they were selected.</summary>
    public static List<SelectionDesc> GetOrderedDesc(this ICmdFactory factory, CmdCtx ctx) =>
        [.. (ctx.Targets ?? []).OrderBy(target => target.Time)];
}
