using System.Diagnostics;

namespace Tarvo.TestKit;

/// <summary>
/// Mounts and unmounts with the system's own commands, to try the game on a disk that is full or may only be read;
/// only the system's administrator may, and for anybody else each call answers false.
/// </summary>
public static class Mounts
{
    /// <summary>Runs `mount` with the arguments, or `umount` with those after a first "-u"; true when it worked.</summary>
    public static bool Run(params string[] arguments)
    {
        var isUnmount = arguments[0] == "-u";
        using var process = Process.Start(new ProcessStartInfo(isUnmount ? "umount" : "mount", isUnmount ? arguments[1..] : arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        if (process is null)
            return false;

        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
