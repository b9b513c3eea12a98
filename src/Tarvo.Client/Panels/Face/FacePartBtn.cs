/*
 * Steps a colonist through the listed choices for one body part. A click finds the current path in
 * the colonist's list and sends the neighbouring one to the server, without changing the colonist
 * or the label here. The label is redrawn when the matching change event arrives, so it follows
 * the data and not the click. The owner calls SetBodyPart to choose the part, before or after
 * Started has run.
 */
namespace ZoClient.UI.Panels;

/// <summary>One body part of the face editor: its name, its choice, and buttons that step through the choices.</summary>
public sealed class FacePartBtn : ClientComponent
{
    public ZoButton leftBtn = null!;
    public ZoButton rightBtn = null!;
    public Label label = null!;
    public ZoBodyPart bodyPart;
    private FacePanelModel m_PanelModel = null!;

    public static FacePartBtn Create() => Widget<FacePartBtn>(row => Row(Gap.Tight,
        (row.leftBtn = IconButton(Symbol.Left, "上一个").Named("Left").As<ZoButton>()).Node(),
        (row.label = Label().Centered().OneLine()).Node().Grow(),
        (row.rightBtn = IconButton(Symbol.Right, "下一个").Named("Right").As<ZoButton>()).Node()));

    protected override void Started()
    {
        m_PanelModel = this.GetModel<FacePanelModel>();

        // As the figures of the game had it: LEFT steps forward through the list.
        leftBtn.OnButtonClicked = _ => Step(+1);
        rightBtn.OnButtonClicked = _ => Step(-1);
        this.SubscribeEvent<ToAnyChangeBody>(change =>
        {
            if (change.EntityUuid == m_PanelModel.EntityUuid && change.ChangePart == bodyPart)
                RefreshLabel();
        });
        RefreshLabel();
    }

    public void SetBodyPart(ZoBodyPart part)
    {
        bodyPart = part;
        Owner.Name = part.ToStr();
        // Before Started has run there is no model to read the colonist from; Started then draws
        // the label itself.
        if (m_PanelModel is not null)
            RefreshLabel();
    }

    public void RefreshLabel()
    {
        // The result is ignored on purpose of display: the label shows the zero-based index, or -1
        // when no index is found.
        TryGetCurrentPartIndex(out var index, out _);
        label.Text = $"{GlobalCfg.GetText(bodyPart.ToStr())} {index}";
    }

    public Entity? SelectedEntity()
    {
        var entity = LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(m_PanelModel.EntityUuid);
        if (entity is null)
            ZoEngineLogger.LogErrorEnqueue("FacePanel Cannot Get Entity By Uuid");
        return entity;
    }

    /// <summary>
    /// True only with an index of 0 or more. When the current path isn't in the list, it answers
    /// false with index -1 but still hands out the list, which Step can use.
    /// </summary>
    public bool TryGetCurrentPartIndex(out int index, out List<string>? pathList)
    {
        (index, pathList) = (-1, null);
        if (SelectedEntity() is not { } entity)
            return false;

        if (entity.GetBodyParts().GetValueOrDefault(bodyPart.ToStr()) is not { } path)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get PartPath");
            return false;
        }

        pathList = entity.GetPublicProps()?.RandomBodyParts.GetValueOrDefault(bodyPart.ToStr());
        if (pathList is null)
            return false;

        index = pathList.IndexOf(path);
        if (index >= 0)
            return true;

        ZoEngineLogger.LogErrorEnqueue($"Cannot Get PartPath Index Of {path}");
        return false;
    }

    private void Step(int by)
    {
        TryGetCurrentPartIndex(out var index, out var paths);
        if (paths is not { Count: > 0 })
            return;

        // Wraps at both ends; the added Count is needed because % keeps the sign. With 5 paths,
        // index 0 and by -1: -1 % 5 = -1, plus 5 is 4, the last. An unlisted path (-1) steps
        // forward to 0.
        var next = ((index + by) % paths.Count + paths.Count) % paths.Count;
        var change = new ToAnyChangeBody
        {
            EntityUuid = m_PanelModel.EntityUuid,
            ChangePart = bodyPart,
            NewPartPath = paths[next],
        };
        RoomClient.SendToServer(change, ZoMessageType.TO_ANY_CHANGE_BODY);
    }
}
