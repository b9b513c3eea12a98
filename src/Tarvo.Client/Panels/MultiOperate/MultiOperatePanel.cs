/*
 * Ties the area drag, the kinds of order and the camera together. Init notes the camera's pose,
 * turns it to look down and hooks up the buttons, the drag area and two events; OnEsc turns it
 * back. A drag over new units sends ChangeMultiSelectUnitsCmd, and OnUnitsChanged passes its event
 * to the action of the kind held in the shared model. OnSure is called on that action by the
 * confirm button, on a change of kind and on leaving.
 */
namespace ZoClient.UI.Panels;

/// <summary>Area orders: the player drags over the ground, and the chosen kind of order marks what lies there.</summary>
public sealed partial class MultiOperatePanel : BasePanel, ICenterController
{
    /// <summary>In degrees: the camera looks nearly straight down while the panel is open.</summary>
    private const float TopDownPitch = 89;
    private const float TopDownYaw = -90;

    private static readonly Color ChosenShape = new(0, 1, 0, 1);

    private readonly Dictionary<MultiSelectOperate, SceneObject> SpecifyContentMap = [];
    private CameraModel cameraModel = null!;
    private MultiOperatePanelModel model = null!;
    private float m_BeforeRadius, m_BeforeAngleX, m_BeforeAngleY;
    private Int2? dragStart, dragEnd;

    public Actor? GetControlActor() => RoomClient.Actor;

    public ZoJoystick? GetJoystick() => null;

    public DragArea? GetDragArea() => null;

    /// <summary>Leaving sends what is marked and turns the camera back.</summary>
    public override void OnEsc()
    {
        if (!IsCurrent)
            return;

        // Must come before Reset, which empties the marks and sets the kind to none, so that
        // Action() would no longer find the same action. The highlights also go first, as Reset
        // clears the units they are found by.
        Action()?.OnSure();
        SetUnitsHighLight(model.SelectUnits, hide: true);
        model.Reset();
        // The event carries differences, not targets: opened at an AngleX of 50 and now at 89, Dx
        // is 50 - 89 = -39.
        this.SendEvent(new CameraUpdateCmd
        {
            Dx = m_BeforeAngleX - cameraModel.AngleX,
            Dy = m_BeforeAngleY - cameraModel.AngleY,
            Dr = m_BeforeRadius - cameraModel.Radius,
            IsTween = true,
        });
        base.OnEsc();
    }

    protected override void Init()
    {
        foreach (var child in SpecifyContentRoot.Children)
        {
            if (child.Get<MultiSelectPanelContent>() is { } content)
                SpecifyContentMap[content.GetOperateType()] = child;
        }

        model = this.GetModel<MultiOperatePanelModel>();
        // The pose is read before the event below turns the camera down, or OnEsc would have
        // nothing to return to.
        cameraModel = this.GetModel<CameraModel>();
        (m_BeforeRadius, m_BeforeAngleX, m_BeforeAngleY) = (cameraModel.Radius, cameraModel.AngleX, cameraModel.AngleY);
        rectShapeBtn.OnButtonClicked = _ => this.SendCommand(new ChangeMultiSelectShapeCmd(MultiSelectShape.RECT));
        hexaShapeBtn.OnButtonClicked = _ => this.SendCommand(new ChangeMultiSelectShapeCmd(MultiSelectShape.HEXA));
        RefreshSpecifyContent();
        this.SendEvent(new CameraUpdateCmd
        {
            Dx = TopDownPitch - cameraModel.AngleX,
            Dy = TopDownYaw - cameraModel.AngleY,
            IsTween = true,
        });
        this.OnCenterControllerStart();
        dragSelectArea.OnDragging = OnSelectDrag;
        dragSelectArea.OnDragEnd = OnDragEnd;
        dragSelectArea.OnDragBegin = OnDragBegin;
        this.SubscribeEvent<ChangeMultiSelectUnitsCmd>(OnUnitsChanged);
        this.SubscribeEvent<ChangeMultiSelectOperateTypeCmd>(OnChangeOperateType);
        sureBtn.OnButtonClicked = _ => Action()?.OnSure();
    }

    protected override void OnUpdate()
    {
        // Read from the model on every update, because the plant content changes the shape too,
        // not just these two buttons.
        rectShapeLabel.Color = model.SelectShape == MultiSelectShape.RECT ? ChosenShape : Color.White;
        hexaShapeLabel.Color = model.SelectShape == MultiSelectShape.HEXA ? ChosenShape : Color.White;
        if (IsCurrent)
            this.OnCenterControllerUpdate();
    }

    protected override void Destroyed()
    {
        this.OnCenterControllerDestroy();
        base.Destroyed();
    }

    private IMultiSelectAction? Action() => Action(model.OperateType);

    private static IMultiSelectAction? Action(MultiSelectOperate type) =>
        MultiSelectActionMgr.Instance.Actions.GetValueOrDefault(type);

    private void RefreshSpecifyContent()
    {
        // A kind without a content, such as none, leaves them all hidden.
        foreach (var (type, content) in SpecifyContentMap)
            content.IsActive = type == model.OperateType;
    }

    private void OnUnitsChanged(ChangeMultiSelectUnitsCmd change)
    {
        if (Action() is not { } action)
            return;

        action.OnAddUnits(change.AddUnits);
        // Units that fall out lose their marks only while the drag goes on. OnDragEnd empties
        // SelectUnits without sending this event, so marks outlast the drag that made them.
        if (dragSelectArea.IsDragging)
            action.OnDelUnits(change.DelUnits);
    }

    private void OnChangeOperateType(ChangeMultiSelectOperateTypeCmd change)
    {
        // The model already holds the new kind here, so the old action is found through
        // OldOperate. It is called before the marks are cleared, while they are still there to be
        // read.
        Action(change.OldOperate)?.OnSure();
        model.SelectionDescs.Clear();
        model.SelectUnits.Clear();
        RefreshSpecifyContent();
    }
}
