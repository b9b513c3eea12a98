namespace ZoServer.Data;

/// <summary>
/// The lines that tell the player that the game cannot write where it keeps its data: the folder may be kept from
/// being written, or its disk full. Each names the folder.
/// </summary>
public static class WriteRefusals
{
    /// <summary>For the start screen: why the data folder cannot be written, when a full disk is why.</summary>
    public static string CannotWriteDataFolder(string folder) => string.Format(
        GlobalCfg.GetText(DataFolderWrites.IsFull ? "数据文件夹 {0} 所在的磁盘已满，游戏将无法保存任何内容。" : "无法写入数据文件夹 {0}，游戏将无法保存任何内容。"),
        folder);

    /// <summary>
    /// Why a world could not be opened, when the cause is that nothing can be written: the disk is full, or the data
    /// folder cannot be written, as a file made there now shows. None for any other cause.
    /// </summary>
    public static string? WhyCannotOpen(string world, Exception e)
    {
        var folder = AssetsLoader.PersistencePath;
        if (IsOutOfSpace(e))
            return string.Format(GlobalCfg.GetText("世界“{0}”无法打开：{1} 所在的磁盘已满。"), world, folder);

        return DataFolderWrites.IsWriteRefused(e) && !DataFolderWrites.CanWriteNow()
            ? string.Format(GlobalCfg.GetText("世界“{0}”无法打开：游戏无法写入数据文件夹 {1}。"), world, folder)
            : null;
    }

    /// <summary>Why a world that is being played cannot be saved into its folder; none when that is no write refused.</summary>
    public static string? WhyCannotSave(string world, string folder, Exception e) =>
        IsOutOfSpace(e) ? string.Format(GlobalCfg.GetText("磁盘已满，世界“{0}”无法保存到 {1}。腾出空间后会继续保存。"), world, folder)
        : Any(e, DataFolderWrites.IsReadOnly) ? string.Format(GlobalCfg.GetText("无法写入 {1}，世界“{0}”无法保存。"), world, folder)
        : null;

    private static bool IsOutOfSpace(Exception e) => Any(e, DataFolderWrites.IsOutOfSpace);

    /// <summary>A background write fails inside the task that ran it.</summary>
    private static bool Any(Exception e, Func<Exception, bool> cause) =>
        cause(e) || e.InnerException is { } inner && Any(inner, cause);
}
