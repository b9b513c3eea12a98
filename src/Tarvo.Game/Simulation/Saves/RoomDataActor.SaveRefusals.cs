namespace ZoServer.Simulation;

// A save that the system refuses to write, for a full disk or a folder that may only be read. Nothing is lost: the
// live world and the last whole slot stay, and the next save tries again.
public sealed partial class RoomDataActor
{
    /// <summary>Long enough to read a line that holds a path.</summary>
    private const float SaveRefusedTipSeconds = 8;

    /// <summary>Whether the host has been told that saves fail; told again only after one went through.</summary>
    private bool m_ToldSaveRefused;

    /// <summary>
    /// Whether the save failed because the system refused a write. That goes to the log file, and the host is told
    /// once in a plain line that names the folder, rather than on every try.
    /// </summary>
    private bool TellSaveRefused(string what, Exception e)
    {
        var folder = ZoTools.MakePathAbs(_config.SlotFolder());
        if (WriteRefusals.WhyCannotSave(_config.uuid, folder, e) is not { } line)
            return false;

        ZoEngineLogger.LogFileEnqueue($"{what}: {e.Message}");
        if (!m_ToldSaveRefused)
        {
            m_ToldSaveRefused = true;
            var tip = GlobalEffect(null, "ServerMsg", new() { strings = [line], floats = [SaveRefusedTipSeconds] }, MapItemType.Entity);
            SendToTeamClient(HostName, tip, ZoMessageType.TO_CLIENT_PLAY_EFFECT);
        }

        return true;
    }

    /// <summary>
    /// The save of a world that is closing. One that the system refuses fails with the plain line, which the player
    /// who closed it reads on the start screen, rather than with the system's words and the path of a file.
    /// </summary>
    private void SaveOnExit()
    {
        try
        {
            SaveData(false);
        }
        catch (Exception e) when (WriteRefusals.WhyCannotSave(_config.uuid, ZoTools.MakePathAbs(_config.SlotFolder()), e) is { } line)
        {
            ZoEngineLogger.LogFileEnqueue("Cannot Save On Exit: " + e.Message);
            throw new SaveRefusedException(line, e);
        }
    }

    /// <summary>A save went through: should the next fail, the host is told again.</summary>
    private void SaveWentThrough() => m_ToldSaveRefused = false;
}
