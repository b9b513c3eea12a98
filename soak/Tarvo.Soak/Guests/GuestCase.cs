namespace Tarvo.Soak;

/// <summary>One hostile try, named for the report, and which lines of the world's picture it may change.</summary>
/// <param name="Name">What is tried, as the report names it.</param>
/// <param name="Try">Sends the requests; the run ticks the server after it.</param>
/// <param name="MayChange">The lines of <see cref="WorldPicture"/> that the rules let this try change.</param>
/// <param name="Check">Anything more the try must show afterwards; each string is a fault.</param>
internal sealed record GuestCase(
    string Name,
    Action<GuestScene> Try,
    Func<string, bool>? MayChange = null,
    Func<GuestScene, IEnumerable<string>>? Check = null);

/// <summary>A group of cases, kept in a file of its own; the run finds every group by itself.</summary>
internal interface IGuestCases
{
    IEnumerable<GuestCase> Cases(GuestScene scene);
}

/// <summary>Names that the door must turn away, each for one of the reasons given.</summary>
internal static class RefusedNames
{
    /// <summary>Tries each name with the join given, which answers the refusal's reason or null when it got in.</summary>
    /// <param name="what">What the names were to be refused for, as the fault says it.</param>
    public static void EachFor(IEnumerable<string> names, Func<string, string?> join, string what, params string[] reasons)
    {
        foreach (var name in names)
        {
            var info = join(name);
            if (info is null || !reasons.Contains(info))
                throw new InvalidOperationException($"\"{name}\" was not refused for {what}: {info ?? "it joined"}");
        }
    }
}
