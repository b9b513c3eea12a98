namespace ZoClient.Interaction;

/// <summary>
/// A list of an area's items or units in pieces that each fit a request many times over: a drag over the whole
/// loaded land can take a hundred thousand units, more than the server reads from a player in one message.
/// </summary>
public static class RequestParts
{
    /// <summary>The most entries of one request; a uuid takes some 40 bytes, a unit fewer.</summary>
    public const int MostEntries = 4096;

    /// <summary>The list as it is when it is short, else in pieces of at most <see cref="MostEntries"/>, in order.</summary>
    public static IEnumerable<List<T>> Of<T>(List<T> entries) =>
        entries.Count <= MostEntries ? [entries] : entries.Chunk(MostEntries).Select(part => part.ToList());
}
