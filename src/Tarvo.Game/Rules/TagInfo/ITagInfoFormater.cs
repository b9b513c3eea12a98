namespace ZoServer.Rules;

/// <summary>Words one of an item's tags as a line of its info page.</summary>
public interface ITagInfoFormater
{
    string GetTag();

    /// <param name="count">The item's amount of this tag.</param>
    /// <param name="tagCtx">All of the item's tags.</param>
    string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx);
}
