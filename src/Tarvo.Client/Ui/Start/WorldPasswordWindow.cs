namespace ZoClient.UI.Panels;

/// <summary>
/// Asks the host of a shared world for its password when this computer cannot give it: the remembered one cannot be
/// read (its file is damaged, or the key it was kept under is lost), or none is kept. The world is entered with what
/// is typed, and the password is remembered again once the world has taken it.
/// </summary>
public sealed class WorldPasswordWindow : Component
{
    private const float Width = 520;

    private Label causeText = null!;
    private Label wrongText = null!;
    private TextField passwordInput = null!;
    private ZoButton enterBtn = null!;
    private ZoButton cancelBtn = null!;
    private ZoButton closeBtn = null!;
    private ClientRoomConfig? world;

    public static WorldPasswordWindow Create() => Widget<WorldPasswordWindow>(window =>
        Sheet("输入世界密码",
                window.causeText = Label().Plain(),
                Field("密码", window.passwordInput = PasswordField().Named("WorldPassword")),
                window.wrongText = Label("密码错误，请重新输入。").Tint(Theme.Danger).Hidden(),
                Footer(
                    window.cancelBtn = Button("取消").As<ZoButton>(),
                    window.enterBtn = PrimaryButton("进入").As<ZoButton>()))
            .Set(sheet => window.closeBtn = sheet.CloseButton.Hint("关闭").As<ZoButton>())
            .Width(Width).Hidden());

    public bool IsOpen => Owner.IsActive;

    /// <summary>Why the world has to be asked for its password; null when it needs no asking.</summary>
    public static string? CauseFor(ClientRoomConfig world)
    {
        if (world is not { Mode: ServerMode.LOCAL, UserInfo.Pwd: null, RoomConfig.shareInNet: true })
            return null;

        var key = new RememberedPasswords().IsKept(world.uuid)
            ? "世界“{0}”记住的密码无法读取：它的文件已损坏，或保管它的密钥已丢失。"
            : "这台电脑没有记住世界“{0}”的密码。";
        return string.Format(GlobalCfg.GetText(key), world.uuid);
    }

    /// <summary>Why a world whose remembered password it refused asks for its password.</summary>
    public static string RememberedIsWrong(ClientRoomConfig world) =>
        string.Format(GlobalCfg.GetText("这台电脑为世界“{0}”记住的密码不是它的密码。"), world.uuid);

    /// <summary>Opens over the screen, saying why; after a refused password it says that too.</summary>
    public void Ask(ClientRoomConfig asked, string cause, bool wasWrong = false)
    {
        world = asked;
        causeText.Text = cause;
        wrongText.Owner.IsActive = wasWrong;
        passwordInput.Text = "";
        Owner.IsActive = true;
        passwordInput.Focus();
    }

    public void Close()
    {
        passwordInput.Text = "";
        Owner.IsActive = false;
    }

    protected override void Created()
    {
        enterBtn.OnButtonClicked = _ => Enter();
        passwordInput.Submitted += _ => Enter();
        cancelBtn.OnButtonClicked = _ => Close();
        closeBtn.OnButtonClicked = _ => Close();
    }

    /// <summary>The world checks the password before it is remembered (see <see cref="ClientLoader"/>).</summary>
    private void Enter()
    {
        if (world?.UserInfo is not { } host || passwordInput.Text.Length == 0)
            return;

        host.Pwd = passwordInput.Text;
        var entered = world;
        ClientMgr.Instance.PasswordTypedFor = entered.uuid;
        Close();
        StartPanel.EnterWorld(entered);
    }
}
