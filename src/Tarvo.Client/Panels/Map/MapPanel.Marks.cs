namespace ZoClient.UI.Panels;

public sealed partial class MapPanel
{
    public const int MaxMarkNameLength = 10;
    public const string UnseenInMarkText = "标记名不能含有看不见的字符";

    private const float TipSeconds = 1;
    private const int CitySeeds = 10_000_000;
    private const int NameTries = 20;

    private bool isDrawerOpen;

    /// <summary>The localised name of the centre mark.</summary>
    public static string CenterMarkName => GlobalCfg.GetText("中心点");

    /// <summary>The row that walks to whatever the map is centred on; never stored.</summary>
    private static ZoMapMark CenterMark() => new() { IsFake = true, uuid = 0, Mark = CenterMarkName };

    private void FillMarks()
    {
        if (panelModel.Marks.Count > 0)
            return;

        panelModel.Marks.Add(CenterMark());
        panelModel.Marks.AddRange((RoomClient.Actor?.mapMarkMgr.Values() ?? []).OrderBy(mark => mark.AddTime));
    }

    private void InitMarks()
    {
        addMarkBtn.OnButtonClicked = _ => SwitchAddMarkInput();
        sureBtn.OnButtonClicked = _ => OnAddMark();
        markNameInput.MaxLength = MaxMarkNameLength * 2;
        markNameInput.Submitted += _ => OnAddMark();
        markNameInput.Cancelled += CloseDrawer;
        mapArea.Dragged += OnDrag;
        mapArea.WheelTurned += OnWheel;
        this.SubscribeEvent<AddMapMarkCmd>(_ =>
        {
            RefreshMarkList();
            CloseDrawer();
        });
        this.SubscribeEvent<DelMapMarkCmd>(_ => RefreshMarkList());
        this.SubscribeEvent<MoveMapCenterEvent>(OnMoveMapCenter);
        RefreshMarkList();
        mapMarkLayer.Init();
    }

    private void RefreshMarkList() => mapMarkList.RefreshDynamicList(panelModel.Marks);

    /// <summary>Opens the name drawer with a city's name to start from, or closes it.</summary>
    public void SwitchAddMarkInput()
    {
        if (isDrawerOpen)
        {
            CloseDrawer();
            return;
        }

        isDrawerOpen = true;
        markNameInput.Text = SuggestName();
        addAlertRect.IsShown = true;
        markNameInput.Focus();
    }

    /// <summary>A city's name to start from, short enough to be taken as it is.</summary>
    private static string SuggestName()
    {
        var name = "";
        for (var tries = 0; tries < NameTries && name.Length is 0 or > MaxMarkNameLength; tries++)
            name = ZoTools.RandomCity((int)ZoRandom.Range(1, CitySeeds), GlobalCfg.Language);
        return name.Length > MaxMarkNameLength ? name[..MaxMarkNameLength].TrimEnd() : name;
    }

    private void CloseDrawer()
    {
        isDrawerOpen = false;
        markNameInput.Unfocus();
        addAlertRect.IsShown = false;
    }

    /// <summary>Marks the unit in the middle of the map with the name typed.</summary>
    public void OnAddMark()
    {
        var name = markNameInput.Text.Trim();
        var unit = GetCenterUnit();
        var marks = RoomClient.Actor?.mapMarkMgr;
        if (name.Length == 0)
            Tip(GlobalCfg.GetText("请输入地标名"));
        else if (marks?.GetItem(unit.ToInt) is { } existing)
            Tip($"{GlobalCfg.GetText("该地点已经存在地标")}[{existing.Mark}]");
        else if (name.Length > MaxMarkNameLength)
            Tip(GlobalCfg.GetText("标记名长度不能超过") + MaxMarkNameLength);
        else if (!UserNames.IsFitText(name, MaxMarkNameLength))
            Tip(GlobalCfg.GetText(UnseenInMarkText));
        else
            this.SendCommand(new AddMapMarkCmd(new ZoMapMark
            {
                uuid = unit.ToInt,
                FileState = DataFileState.SAVE,
                AddTime = ZoTools.UtcMilliseconds(),
                Mark = name,
            }));
    }

    /// <summary>Marks are written as the map closes; a deleted one has gone from the disk already.</summary>
    private void SaveMarks()
    {
        if (RoomClient.Actor is not { } client || GetClientMapMarkFolder() is not { } folder)
            return;

        foreach (var (key, _) in client.mapMarkMgr.Items())
            client.mapMarkMgr.SaveItem(key, folder);
    }

    private static void Tip(string text) => UIManager.instance.ShowTip(text, TipSeconds);
}
