using System.Globalization;

namespace ZoClient.UI.Panels;

// The checks of the form, and the world record it makes.
public sealed partial class NewGamePanel
{
    /// <summary>Shows the tip of the first field that is wrong.</summary>
    private bool CheckInput()
    {
        if (FirstFault() is not { } tip)
            return true;

        UIManager.instance.ShowTip(tip);
        return false;
    }

    /// <summary>The tip of a user name that a world would refuse; the name also names the first colonist.</summary>
    public const string UnfitUserNameText = "用户名不能含有看不见的字符或首尾空格，也不能混用不同文字的字母";

    private string? FirstFault()
    {
        var name = RoomName.GetInput();
        if (name.Length == 0 || CM.IsWorldNameTaken(name))
            return "世界名不能为空且不能与其他世界名重复";
        if (!NewWorldRecord.IsPlainName(name))
            return "命名含有非法字符";
        if (!TryNumber(Port, out var port) || port is < MinPort or > MaxPort)
            return "端口不能为空且只能是1000~65535之间的数字";
        if (UserName.GetInput() is { Length: 0 or > NewWorldRecord.MaxNameLength })
            return "用户名不能为空且不能超过20字";
        if (!NewWorldRecord.IsPlainName(UserName.GetInput()) || !UserNames.IsFitName(UserName.GetInput()))
            return UnfitUserNameText;
        if (GetPassword() is { Length: 0 or > MaxPasswordLength })
            return "密码不能为空且不能超过30字";
        if (!TryNumber(MapSeed, out _))
            return "种子不能为空且只能是数字";
        if (Addr.GetInput().Length == 0)
            return "房间地址不能为空";
        if (!TryNumber(EntityLoadRadius, out var entityRadius)
            || entityRadius is < MinEntityRadius or > MaxEntityRadius)
            return "实体加载半径只能是1到3的整数";
        if (!TryNumber(UserLoadRadius, out var userRadius) || userRadius > MaxUserRadius || userRadius < entityRadius)
            return $"用户加载半径只能是实体加载半径({entityRadius})到6的整数";

        return null;
    }

    /// <summary>A world that nobody else joins gets a password of its own at random, unless one is typed.</summary>
    private string GetPassword()
    {
        var typed = Password.GetInput();
        return IsSingle.GetInput() && typed.Length == 0 ? NewWorldRecord.NewPassword() : typed;
    }

    private ClientRoomConfig GetCfg()
    {
        var now = ZoTools.UtcMilliseconds();
        var name = RoomName.GetInput();
        var isLocal = IsSingle.GetInput() || IsLocal.GetInput();
        TryNumber(Port, out var port);
        TryNumber(MapSeed, out var seed);
        TryNumber(UserLoadRadius, out var userRadius);
        TryNumber(EntityLoadRadius, out var entityRadius);
        var slot = NewWorldRecord.NewSlot(name, port, now, this.GetModel<StartPanelModel>().DifficultyId);
        (slot.heightSeed, slot.userChunkLoadRadius, slot.entityChunkLoadRadius) = (seed, userRadius, entityRadius);

        // A world hosted here for others must listen beyond this computer.
        slot.shareInNet = IsMultiple.GetInput() && isLocal;
        var user = new ClientUser
        {
            uuid = UserName.GetInput(),
            Pwd = GetPassword(),
            InitMemberName = UserName.GetInput(),
        };
        var world = NewWorldRecord.Local(name, user, slot, now);
        world.ServerAddr = Addr.GetInput();
        world.Mode = isLocal ? ServerMode.LOCAL : ServerMode.REMOTE;
        return world;
    }

    private static bool TryNumber(ZoInputField field, out int value) =>
        int.TryParse(field.GetInput(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
