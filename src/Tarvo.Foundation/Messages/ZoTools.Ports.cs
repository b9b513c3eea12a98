using System.Net;
using System.Net.Sockets;

namespace ZoCore.Utils;

public static partial class ZoTools
{
    /// <summary>Whether a server could not listen on the port, for whatever reason.</summary>
    public static bool IsPortInUse(int port)
    {
        try
        {
            using var listener = new TcpListener(IPAddress.Any, port);
            listener.Start();
            return false;
        }
        catch (Exception error) when (error is SocketException or ArgumentOutOfRangeException)
        {
            // An answer, not a fault: the caller tries another port, and the log file keeps the line.
            ZoEngineLogger.LogFileEnqueue("Port Is In Use");
            return true;
        }
    }
}
