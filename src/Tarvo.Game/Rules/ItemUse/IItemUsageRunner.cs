namespace ZoServer.Rules;

/// <summary>What using an item with a certain tag does.</summary>
public interface IItemUsageRunner
{
    string GetTag();

    /// <summary>The items for which this runner takes the place of the tag's usual one.</summary>
    IReadOnlyList<string> GetItemNames();

    bool Execute(ZoServerCtx ctx, ToAnyUseItem req, out ToAnyUseItem reply);
}
