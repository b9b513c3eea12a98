namespace ZoClient.UI.Panels;

// A data folder that the game cannot write to: the menu stays whole, the worlds are only read, and a line says why.
public sealed partial class StartPanel
{
    private const float UnwritableFromBottom = 40;
    private const float UnwritableWidth = 900;
    private const float UnwritableTipSeconds = 6;

    private Node unwritableLine = null!;
    private Label unwritableText = null!;

    private static Node UnwritableLine(StartPanel panel) => panel.unwritableLine =
        Plate(panel.unwritableText = Label().Plain().Centered().Named("UnwritableFolder"))
            .Tint(Theme.Sheet).Bordered(Theme.Accent).Padded(new Insets((float)Gap.Section, (float)Gap.Roomy))
            .Width(UnwritableWidth).Pin(Anchor.Bottom, UnwritableFromBottom).Hidden();

    /// <summary>
    /// Brings the world list in line with the save folders when the data folder can be written; otherwise only reads
    /// the records, so that nothing of the worlds is changed.
    /// </summary>
    private static void LoadWorldList()
    {
        if (DataFolderWrites.CanWriteNow() && DataFolderWrites.TryWrite("The World List", InitClientRoomConfig))
            return;

        LoadRecords(ClientMgr.Instance);
    }

    /// <summary>
    /// Puts a new world on the list; false, with a tip that names the folder, when the data folder cannot be written,
    /// and the world is not entered.
    /// </summary>
    public static bool SaveNewWorld(ClientRoomConfig world)
    {
        if (DataFolderWrites.TryWrite("A New World", () => ClientMgr.Instance.SaveRoom(world)))
            return true;

        // Any other fault is in the error list already.
        if (DataFolderWrites.Unwritable is { } folder)
            UIManager.instance.ShowTip(WriteRefusals.CannotWriteDataFolder(folder), UnwritableTipSeconds);
        return false;
    }

    /// <summary>
    /// The remembered password; none when the folder that keeps them cannot be made, which leaves the world's record
    /// as whole as it was.
    /// </summary>
    private static string? RecallPassword(string world)
    {
        try
        {
            return new RememberedPasswords().Recall(world);
        }
        catch (Exception e) when (DataFolderWrites.IsWriteRefused(e))
        {
            DataFolderWrites.Refused("The Remembered Passwords", e);
            return null;
        }
    }

    private void ShowUnwritableFolder()
    {
        var folder = DataFolderWrites.Unwritable;
        unwritableText.Text = folder is null ? "" : WriteRefusals.CannotWriteDataFolder(folder);
        unwritableLine.Owner.IsActive = folder is not null;
    }
}
