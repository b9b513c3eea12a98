using System.Globalization;

namespace ZoClient.UI.Panels;

// The command line: a few words that act on the client, and everything else for the server.
public sealed partial class DesktopPlayPanel
{
    private const string HideUiCommand = "/HideUI";
    private const string LockMidCommand = "/LockMid";
    private const string UnlockCameraCommand = "/UnlockCamera";
    private const string TestEffectCommand = "/TestEffect";
    private const string ShowSelectInfoCommand = "/ShowSelectInfo";

    // The answers to the client's own commands, after the command as typed.
    private const string SwitchedOnText = "{0}：已开启";
    private const string SwitchedOffText = "{0}：已关闭";
    private const string DoneText = "已执行：{0}";
    private const string FailedText = "无法执行：{0}";

    private void OnCommandInput(CommandInputCmd input)
    {
        if (input.code == CommandInputCmd.Return)
            SendCommandLine();
        else if (input.code == CommandInputCmd.Slash && !commandLine.IsActive)
            OpenCommandLine();
        else if (input.code == CommandInputCmd.Slash && !CommandInput.IsFocused)
            TypeSlash();
    }

    /// <summary>
    /// '/' begins a command: the line takes the focus and keeps the '/', which the key typed while the line did not
    /// listen, so that "/TarvoOperator" typed from the play screen arrives as typed. That holds as well on a line
    /// left open after a send or a click on the world, which took the focus; on a line that has it, the '/' is
    /// typed into the line as any key.
    /// </summary>
    private void TypeSlash()
    {
        CommandInput.Focus();
        CommandInput.Text = "/";
    }

    private void OpenCommandLine()
    {
        commandLine.IsActive = true;

        // A frame later, once the line that has just come can take the focus.
        Tween.Delay(Stage.DeltaTime, TypeSlash).For(this);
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
        if (text.Length > 0 && !UserNames.IsFitText(text, UserNames.MaxLineLength))
        {
            RoomClient.Actor?.AddInfoMessage(GlobalCfg.GetText(RoomDataActor.UnfitLineText));
            logLinePanel.RefreshLogLine();
            return;
        }


        // The log shows the line as typed, but for the switch word of a world hosted here.
        var shown = RoomDataActor.HideSwitchWord(text);
        if (text.Length > 0 && RoomClient.Actor is { } client)
        {
            client.AddInfoMessage(shown);
            logLinePanel.RefreshLogLine();
        }

        if (RunLocalCommand(text) is { } answer)
        {
            var line = string.Format(CultureInfo.InvariantCulture, GlobalCfg.GetText(answer), shown);
            RoomClient.Actor?.AddInfoMessage(line);
            return;
        }

        _controlActor?.SendTo(ClientNetBridge.ClientNetBridgeUuid, text, ZoMessageType.TO_SERVER_USER_TEXT_INPUT);
        CommandInput.Text = "";
    }

    /// <returns>
    /// The key of the answer when the text was the client's own, else none; only an effect that was found clears the
    /// line.
    /// </returns>
    private string? RunLocalCommand(string text)
    {
        if (text.StartsWith(HideUiCommand, StringComparison.Ordinal))
            UIManager.instance.GotoPanel<EmptyPanel>();
        else if (text.StartsWith(LockMidCommand, StringComparison.Ordinal))
            return Switched(DayNightMgr.LockMid = !DayNightMgr.LockMid);
        else if (text.StartsWith(UnlockCameraCommand, StringComparison.Ordinal))
            return Switched(CameraDisplayActor.UnLockCamera = !CameraDisplayActor.UnLockCamera);
        else if (text.StartsWith(TestEffectCommand, StringComparison.Ordinal))
            return TestEffect(text) ? DoneText : FailedText;
        else if (text.StartsWith(ShowSelectInfoCommand, StringComparison.Ordinal))
            return ShowSelectInfo() ? DoneText : FailedText;
        else
            return null;

        return DoneText;
    }

    private static string Switched(bool isOn) => isOn ? SwitchedOnText : SwitchedOffText;

    private bool TestEffect(string text)
    {
        var id = text.Split(' ').ElementAtOrDefault(1);
        if (GlobalEffectMgr.Instance.GetPlayer(id) is not { } player)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Effect Player By " + id);
            return false;
        }

        player.Test(text);
        CommandInput.Text = "";
        return true;
    }

    private bool ShowSelectInfo()
    {
        if (m_Model.SelectedItems.Values.FirstOrDefault() is not { } first)
            return false;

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
        return true;
    }
}
