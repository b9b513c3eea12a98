using System.Net;

namespace ZoServer.Actors;

/// <summary>
/// The new names let in lately, by the address they came from: a world takes a few new names from one address in a
/// while, and no more users than its setting allows. A returning user is never counted here.
/// </summary>
internal sealed class NewNames
{
    public const int PerAddress = 5;
    public const long WindowMilliseconds = 10 * 60_000;
    public const string WorldFull = "这个世界的玩家已满，不再接受新名字。";
    public const string TooManyFromAddress = "这个地址新建的名字太多，请过一会儿再试。";

    private readonly List<(IPAddress Address, string Name, long At)> _taken = [];

    /// <summary>Why one more new name from the address cannot join now; none when it can.</summary>
    /// <param name="isUser">Whether a name has a user record: a name let in but not yet made still counts.</param>
    public string? Refusal(IPAddress address, int users, Func<string, bool> isUser, long now)
    {
        _taken.RemoveAll(taken => now - taken.At > WindowMilliseconds);
        var waiting = _taken.Count(taken => !isUser(taken.Name));
        if (users + waiting >= AppSettings.Current.MaxUsersPerWorld)
            return WorldFull;

        return _taken.Count(taken => taken.Address.Equals(address)) >= PerAddress ? TooManyFromAddress : null;
    }

    public void Take(IPAddress address, string name, long now) => _taken.Add((address, name, now));
}
