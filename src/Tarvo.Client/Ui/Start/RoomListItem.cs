namespace ZoClient.UI.Panels;

/// <summary>One world of the world list; a click selects it.</summary>
public sealed class RoomListItem : ClientComponent
{
    public string? cfgUuid;
    public ClientRoomConfig? cfg;

    private Label Title = null!;
    private Label LastTime = null!;
    private Label LoginName = null!;
    private Node Bg = null!;
    private RoomListModel? mModel;
    private bool _isSelected;

    public static RoomListItem Create() => Widget<RoomListItem>(row =>
        row.Bg = Tile(
            Row(Gap.Roomy,
                Column(Gap.Tight,
                    row.Title = Heading().Plain(),
                    row.LastTime = Note()).Grow(),
                row.LoginName = Label().Plain().Tint(Theme.MutedText).OneLine())));

    protected override void Started()
    {
        this.SubscribeEvent<RoomListChangeEvent>(OnChange);
        Bg.Clicked += _ =>
        {
            if (cfg is not null)
                this.SendCommand(new RoomListChangeCmd(cfg, ListChangeEvent.Select));
        };
        if (cfgUuid is null)
            return;

        mModel = this.GetModel<RoomListModel>();
        if (cfg is null)
        {
            EngineLog.Warning("Empty Cfg In RoomListPanel Item");
            return;
        }

        Title.Text = cfg.uuid;
        LastTime.Text = ZoTools.FormatLocalTime(cfg.LastTime);
        LoginName.Text = cfg.IsDamaged ? GlobalCfg.GetText("存档无法读取") : cfg.UserInfo?.uuid ?? "";
        if (cfg.IsDamaged)
            LoginName.Tint(Theme.Danger);
    }

    private void OnChange(RoomListChangeEvent change)
    {
        if (change.Event != ListChangeEvent.Select)
            return;

        var isThis = change.Cfg.uuid == cfgUuid;
        if (isThis != _isSelected)
            Bg.IsSelected = _isSelected = isThis;
    }
}
