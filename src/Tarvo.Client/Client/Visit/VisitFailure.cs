namespace ZoClient;

/// <summary>What the start panel tells the player when a world could not be entered, or was lost.</summary>
internal static class VisitFailure
{
    /// <summary>The server gives this reason for a wrong password too.</summary>
    private const string WrongName = "用户名错误";

    public static string ConnectionLost => GlobalCfg.GetText("与服务器的连接已断开，房主可能已经离开。");

    public static string NoAnswer => GlobalCfg.GetText("服务器没有回应，这个用户名可能正在游戏中。");

    public static string WorldInUse => GlobalCfg.GetText("这个世界已经在另一个游戏窗口中打开。");

    public static string BadRecord => GlobalCfg.GetText("这个世界的记录不完整，无法进入。");

    public static string CannotConnect(string? address, int port) =>
        string.Format(GlobalCfg.GetText("无法连接到 {0}:{1}，请检查地址和端口，以及房主是否在游戏中。"), address, port);

    public static string PortTaken(int port) =>
        string.Format(GlobalCfg.GetText("端口 {0} 已被其他程序占用，无法启动这个世界。"), port);

    /// <summary>The reason's first line only: the log has the rest.</summary>
    public static string UnreadableSave(string world, string reason) =>
        string.Format(GlobalCfg.GetText("无法读取世界“{0}”的存档：{1}"), world, FirstLine(reason));

    /// <summary>Says where the world's files are kept.</summary>
    public static string NoWholeSave(string world) => string.Format(
        GlobalCfg.GetText("世界“{0}”没有一个能完整读取的存档，无法进入。它的文件都保留在 {1}。"),
        world,
        ZoTools.MakePathAbs(ZoTools.IsValidDirectoryName(world) ? $"{WorldSaves.Folder}/{world}" : WorldSaves.Folder));

    /// <summary>Says where the files are kept, and what is wrong with the newest save; the log has the others.</summary>
    public static string NoWholeSave(string world, string folder, string? newest, string damage) => string.Format(
        GlobalCfg.GetText("世界“{0}”没有一个能完整读取的存档，无法进入。它的文件都保留在 {1}。最新的存档“{2}”：{3}"),
        world,
        folder,
        newest,
        FirstLine(damage));

    public static string OpenedOlderSave(string world, string? slot, long savedAt) => string.Format(
        GlobalCfg.GetText("世界“{0}”有存档无法读取，已打开最新的完整存档“{1}”（{2}）。"),
        world,
        slot,
        ZoTools.FormatLocalTime(savedAt));

    /// <summary>
    /// Whose records could not be read in any save and were set aside, the host's own first: each gets the team's
    /// colonists back on joining, without what only the record held.
    /// </summary>
    public static string LostUsers(string world, IReadOnlyList<string> users, string? host)
    {
        var guests = users.Where(user => user != host).ToList();
        var lines = new List<string>();
        if (guests.Count < users.Count)
            lines.Add(string.Format(GlobalCfg.GetText("你在世界“{0}”中的记录在所有存档中都无法读取，已原样保留在存档旁。世界中你的殖民者会回到你的队伍，一个都不剩时你将以新的殖民者开始；只记在记录里的金钱、研究等已丢失，世界的其余部分不变。"), world));
        if (guests.Count > 0)
        {
            lines.Add(string.Format(
                GlobalCfg.GetText("世界“{0}”中这些玩家的记录在所有存档中都无法读取，已原样保留在存档旁：{1}。他们再次加入时会找回自己的殖民者，只记在记录里的金钱、研究等已丢失。"),
                world,
                string.Join(", ", guests)));
        }

        return string.Join(" ", lines);
    }

    /// <summary>A stack trace would say nothing to a player, and cover the window.</summary>
    public static string FirstLine(string text) => text.Split('\n', 2)[0].TrimEnd();

    public static string Refused(string? reason) => reason == WrongName
        ? GlobalCfg.GetText("用户名或密码错误。")
        : string.Format(GlobalCfg.GetText("无法加入这个世界：{0}"), GlobalCfg.GetText(reason ?? ""));

    /// <summary>Ends the visit as a server's exception would.</summary>
    public static void ReportFailure(this Actor sender, string? receiverUuid, string text)
    {
        var report = new ToAnyServerException { Error = text };
        sender.SendImmutableData(receiverUuid, report, ZoMessageType.TO_ANY_SERVER_EXCEPTION);
    }
}
