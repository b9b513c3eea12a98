namespace Tarvo.Engine;

/// <summary>
/// Materials, pictures, sounds and the like by resource path, each made on first use and then shared.
/// </summary>
public static class Assets
{
    public static void Register<T>(string path, Func<T> make) where T : class
    {
        Shelf<T>.Makers[path] = make;
        Shelf<T>.Made.Remove(path);
    }

    /// <summary>Null when nothing of that type is registered there. A path never reaches the file system.</summary>
    public static T? Load<T>(string? path) where T : class
    {
        if (path is null)
            return null;
        if (Shelf<T>.Made.TryGetValue(path, out var made))
            return made;
        return Shelf<T>.Makers.TryGetValue(path, out var make) ? Shelf<T>.Made[path] = make() : null;
    }

    /// <summary>An asset that is known to exist.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at '{path}'.");

    public static bool Has<T>(string path) where T : class => Shelf<T>.Makers.ContainsKey(path);

    /// <summary>The registered paths that begin with the prefix, in the order of registration.</summary>
    public static List<string> Paths<T>(string prefix = "") where T : class =>
        [.. Shelf<T>.Makers.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))];

    internal static void ForgetMade<T>() where T : class => Shelf<T>.Made.Clear();

    private static class Shelf<T>
    {
        public static readonly OrderedDictionary<string, Func<T>> Makers = [];
        public static readonly Dictionary<string, T> Made = [];
    }
}
