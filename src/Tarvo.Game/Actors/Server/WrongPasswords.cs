using System.Net;

namespace ZoServer.Actors;

/// <summary>
/// Wrong passwords counted by the address they come from: after a handful in a row, each further join from there
/// waits a minute after the last wrong one, so that guessing gets nowhere while the right password still opens.
/// </summary>
internal sealed class WrongPasswords
{
    public const int FreeTries = 5;
    public const long LockOutMilliseconds = 60_000;

    /// <summary>An address with no wrong password for this long starts afresh.</summary>
    public const long ForgetMilliseconds = 15 * 60_000;

    private readonly Dictionary<IPAddress, (int Count, long Last)> _byAddress = [];

    /// <summary>How long a join must still wait after so many wrong passwords in a row, the last one so long ago.</summary>
    public static long Wait(int wrongInARow, long sinceLast) =>
        wrongInARow < FreeTries ? 0 : Math.Max(0, LockOutMilliseconds - sinceLast);

    /// <summary>How long a join from the address must still wait; zero when it may try.</summary>
    public long WaitFor(IPAddress address, long now)
    {
        Forget(now);
        return _byAddress.TryGetValue(address, out var wrong) ? Wait(wrong.Count, now - wrong.Last) : 0;
    }

    /// <summary>Counts a wrong password; true for the one that first locks the address, the moment to say so.</summary>
    public bool Fail(IPAddress address, long now)
    {
        var count = _byAddress.TryGetValue(address, out var wrong) ? wrong.Count + 1 : 1;
        _byAddress[address] = (count, now);
        return count == FreeTries;
    }

    /// <summary>Whether the address has failed so often that its tries are no longer worth a line each.</summary>
    public bool IsLocked(IPAddress address) =>
        _byAddress.TryGetValue(address, out var wrong) && wrong.Count >= FreeTries;

    /// <summary>The right password: the address starts afresh.</summary>
    public void Succeed(IPAddress address) => _byAddress.Remove(address);

    private void Forget(long now)
    {
        foreach (var (address, wrong) in _byAddress)
        {
            if (now - wrong.Last > ForgetMilliseconds)
                _byAddress.Remove(address);
        }
    }
}
