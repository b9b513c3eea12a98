namespace ZoClient.UI.Panels;

/// <summary>A row of the mark list.</summary>
public sealed class MapMarkComp : AbsDynamicListComp
{
    public Label markLabel = null!;
    public ZoButton findPathBtn = null!;
    public ZoButton delBtn = null!;
    public ZoButton gotoBtn = null!;
    public ZoMapMark? mark;

    /// <summary>How many rings around a filled mark are searched for a free unit.</summary>
    private const int BesideRadius = 4;

    public static MapMarkComp Create() => Widget<MapMarkComp>(row => Card(Row(Gap.Tight,
        (row.markLabel = Label().Plain().OneLine()).Node().Grow(),
        (row.gotoBtn = Button("查看").Small().As<ZoButton>()).Node(),
        (row.findPathBtn = Button("前往").Small().As<ZoButton>()).Node(),
        (row.delBtn = IconButton(Symbol.Close, "删除").Small().As<ZoButton>()).Node())).Padded(8));

    public override void Refresh<T>(T itemData)
    {
        if (itemData is not ZoMapMark item)
        {
            ZoEngineLogger.LogErrorEnqueue("You Pass A Variable Which Is Not ZoMarpMark");
            return;
        }

        mark = item;
        markLabel.Text = item.Mark ?? "";
        gotoBtn.Node().Interactable = !item.IsFake;
        delBtn.Node().Interactable = !item.IsFake;
        delBtn.OnButtonClicked = _ => OnDel();
        gotoBtn.OnButtonClicked = _ => OnGoto();
        findPathBtn.OnButtonClicked = _ =>
        {
            if (item.IsFake)
            {
                if (MapPanel.Panel is { } panel)
                    FindPath(panel.GetCenterUnit());
                return;
            }

            FindPath(Int2.FromInt(item.uuid));
        };
    }

    /// <summary>The centre mark has nowhere to walk while the middle of the map is where the colonist stands.</summary>
    protected override void Frame()
    {
        if (mark is { IsFake: true } && MapPanel.Panel is { } panel)
            findPathBtn.Node().Interactable = RoomClient.FindBindEntity() is not { } colonist
                || colonist.PosToUnit().xz() != panel.GetCenterUnit();
    }

    /// <summary>
    /// Sends the bound colonist walking to the unit, or, when something stands on it, to the free unit beside it that
    /// lies nearest the colonist. A walk that finds no way says so, and so does one that waits because the colonist
    /// works, guards or stands sentry on its own.
    /// </summary>
    public static void FindPath(Int2 unit)
    {
        if (RoomClient.FindBindEntity() is not { } entity
            || TaskCmdBuilderMgr.Instance.GetBuilder<MoveToTargetParams>(ZoCommandType.MOVE_TO_TARGET) is not { } builder)
            return;

        var target = FreeUnitBeside(unit, entity.position);
        if (builder.BuildCmd(new MoveToTargetParams(target, entity.uuid, SendTip: true)) is not { } command)
            return;

        var request = new ToServerAddTaskCmd { IsAuto = false, Commands = [command] };
        RoomClient.SendToServer(request, ZoMessageType.TO_SERVER_ADD_TASK_CMD);
        ITaskCmdFactoryExt.TipIfOrdersWait([entity.uuid]);
    }

    /// <summary>
    /// The unit itself unless the local copy shows it filled; then the free unit of the nearest ring around it that is
    /// closest to <paramref name="colonist"/>. A unit the copy doesn't hold is left to the walk.
    /// </summary>
    private static Int2 FreeUnitBeside(Int2 unit, Vector3 colonist)
    {
        if (LocalDataActor.DataMgrForRead is not { } world || !IsFilled(world, unit))
            return unit;

        for (var radius = 1; radius <= BesideRadius; radius++)
        {
            var free = ZoTools.DefaultNeighborGetter.Around(unit, radius)
                .Where(around => world.IsUnitFill(around.AsInt3xz()) == UnitState.EMPTY)
                .OrderBy(around => Vector3.DistanceSquared(ZoTools.UnitCenter(around), colonist with { Y = 0 }))
                .ToList();
            if (free.Count > 0)
                return free[0];
        }

        return unit;
    }

    private static bool IsFilled(ReadOnlyRoomDataMgr world, Int2 unit) =>
        (world.IsUnitFill(unit.AsInt3xz()) & UnitState.FILL) != 0;

    private void OnGoto()
    {
        if (mark is { IsFake: false } shown)
            this.SendEvent(new MoveMapCenterEvent(Int2.FromInt(shown.uuid)));
    }

    private void OnDel()
    {
        if (mark is not { } shown)
            return;

        if (shown.IsFake)
            UIManager.instance.ShowTip("该地标不支持这个操作");
        else
            this.SendCommand(new DelMapMarkCmd(shown.uuid));
    }
}
