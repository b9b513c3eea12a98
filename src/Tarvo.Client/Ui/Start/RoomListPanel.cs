namespace ZoClient.UI.Panels;

/// <summary>The stored worlds, newest first: join one, delete one, or make a new one.</summary>
public sealed partial class RoomListPanel : BasePanel
{
    /// <summary>Long enough to read a line that holds a path.</summary>
    private const float RefusedDeletionTipSeconds = 6;

    private readonly Dictionary<string, SceneObject> runtimeItems = [];
    private RoomListModel mModel = null!;

    /// <summary>Escape puts away the password window before it leaves the list.</summary>
    public override void OnEsc()
    {
        if (passwordWindow.IsOpen)
            passwordWindow.Close();
        else
            base.OnEsc();
    }

    protected override void Init()
    {
        DeleteBtn.OnButtonClicked = _ => OnItemDelete();
        JoinBtn.OnButtonClicked = _ => JoinWorld();
        NewWorldBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<NewGamePanel>();
        mModel = this.GetModel<RoomListModel>();

        // No row is highlighted yet, so nothing may count as selected.
        mModel.SelectedUuid = null;
        foreach (var world in mModel.RoomConfigs.Values.ToList())
            this.SendCommand(new RoomListChangeCmd(world, ListChangeEvent.Delete));

        this.SubscribeEvent<RoomListChangeEvent>(OnListChange);
        foreach (var world in CM.ClientRoomCfgMgr.Values().OrderByDescending(world => world.LastTime))
            this.SendCommand(new RoomListChangeCmd(world, ListChangeEvent.Add));
    }

    protected override void OnUpdate()
    {
        var hasSelection = mModel.GetSelectedCfg() is not null;
        JoinBtn.btnImg.Interactable = hasSelection;
        DeleteBtn.btnImg.Interactable = hasSelection;
    }

    private void OnListChange(RoomListChangeEvent change)
    {
        if (change.Event == ListChangeEvent.Add)
            AddItem(change.Cfg);
        else if (change.Event == ListChangeEvent.Delete)
            DelItem(change.Cfg);
    }

    private void AddItem(ClientRoomConfig cfg)
    {
        var row = ListItem.Instantiate(ListContent.Owner);
        var item = row.Require<RoomListItem>();
        (item.cfgUuid, item.cfg) = (cfg.uuid, cfg);
        if (!runtimeItems.TryAdd(cfg.uuid, row))
            EngineLog.Warning("重复添加房间配置");
    }

    private void DelItem(ClientRoomConfig cfg)
    {
        if (runtimeItems.Remove(cfg.uuid, out var row))
            row.Destroy();
    }

    private void JoinWorld()
    {
        if (mModel.GetSelectedCfg() is { } world)
            StartPanel.EnterWorld(world, passwordWindow);
    }

    private void OnItemDelete()
    {
        if (mModel.GetSelectedCfg() is not { } world)
            return;

        if (StartPanel.DeleteWorld(world) is { } refusal)
        {
            UIManager.instance.ShowTip(refusal, RefusedDeletionTipSeconds);
            return;
        }

        this.SendCommand(new RoomListChangeCmd(world, ListChangeEvent.Delete));
    }
}
