namespace ZoClient.UI.Panels;

/// <summary>Turns the use of an item that carries one tag into a request to the server.</summary>
public interface IItemUsageExecutor
{
    string GetTag();

    /// <summary>The items that this executor serves in place of the tag's default one.</summary>
    List<string> GetItemNames();

    void Execute(UsageExecuteCtx ctx);
}
