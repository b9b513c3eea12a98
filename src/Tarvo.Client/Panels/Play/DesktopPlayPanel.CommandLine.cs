namespace ZoClient.UI.Panels;

// The command line: a few words that act on the client, and everything else for the server.
public sealed partial class DesktopPlayPanel
{
    private const string HideUiCommand = "/HideUI";
    private const string LockMidCommand = "/LockMid";
    private const string UnlockCameraCommand = "/UnlockCamera";
    private const string TestEffectCommand = "/TestEffect";
    private const string ShowSelectInfoCommand = "/ShowSelectInfo";

    private void OnCommandInput(CommandInputCmd input)
    {
        if (input.code == CommandInputCmd.Return)
            SendCommandLine();
        else if (input.code == CommandInputCmd.Slash)
            OpenCommandLine();
    }

    /// <summary>Also on a line left open after a send, which gave up the focus, so that typing goes there again.</summary>
    private void OpenCommandLine()
    {
        commandLine.IsActive = true;

        // A frame later, so that the '/' that opened the line is not typed into it.
        Tween.Delay(Stage.DeltaTime, CommandInput.Focus).For(this);
    }

    private void CloseCommandLine()
    {
        CommandInput.Text = "";
        commandLine.IsActive = false;
        this.SendCommand(new CommandInputCmd(CommandInputCmd.Return));
    }

    private void SendCommandLine()
    {
        var text = CommandInput.Text;
        if (text.Length > 0 && RoomClient.Actor is { } client)
        {
            client.AddInfoMessage(text);
            logLinePanel.RefreshLogLine();
        }

        if (RunLocalCommand(text))
            return;

        _controlActor?.SendTo(ClientNetBridge.ClientNetBridgeUuid, text, ZoMessageType.TO_SERVER_USER_TEXT_INPUT);
        CommandInput.Text = "";
    }

    /// <returns>Whether the text was the client's own; only an effect that was found clears the line.</returns>
    private bool RunLocalCommand(string text)
    {
        if (text.StartsWith(HideUiCommand, StringComparison.Ordinal))
            UIManager.instance.GotoPanel<EmptyPanel>();
        else if (text.StartsWith(LockMidCommand, StringComparison.Ordinal))
            DayNightMgr.LockMid = !DayNightMgr.LockMid;
        else if (text.StartsWith(UnlockCameraCommand, StringComparison.Ordinal))
            CameraDisplayActor.UnLockCamera = !CameraDisplayActor.UnLockCamera;
        else if (text.StartsWith(TestEffectCommand, StringComparison.Ordinal))
            TestEffect(text);
        else if (text.StartsWith(ShowSelectInfoCommand, StringComparison.Ordinal))
            ShowSelectInfo();
        else
            return false;

        return true;
    }

    private void TestEffect(string text)
    {
        var id = text.Split(' ').ElementAtOrDefault(1);
        if (GlobalEffectMgr.Instance.GetPlayer(id) is not { } player)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Effect Player By " + id);
            return;
        }

        player.Test(text);
        CommandInput.Text = "";
    }

    private void ShowSelectInfo()
    {
        if (m_Model.SelectedItems.Values.FirstOrDefault() is not { } first)
            return;

        var world = LocalDataActor.DataMgrForRead;
        var uuid = first.ItemDataRef?.dataUuid;
        var json = first.ItemType switch
        {
            SelectedItemType.ENTITY when world?.EntityMgrForRead.GetItem(uuid) is { } entity =>
                ZoTools.ToPrettyJson(entity),
            SelectedItemType.PLACE_ITEM when world?.PlaceItemMgrForRead.GetItem(uuid) is { } item =>
                ZoTools.ToPrettyJson(item),
            _ => "",
        };
        EngineLog.Info(json);
    }
}
