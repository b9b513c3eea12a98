namespace ZoClient.UI.Panels;

/// <summary>
/// One kind of area order. On the play screen it opens the area panel with that kind; anywhere else it only
/// switches the kind, and shows while it is the one chosen.
/// </summary>
public sealed class MultiSelectButton : ClientComponent
{
    public string operateName = "";
    public ZoButton button = null!;
    public I18NText label = null!;
    public Node selectBg = null!;

    private bool m_IsOnDesktopPanel;

    private MultiSelectOperate Operate => Enum.Parse<MultiSelectOperate>(operateName);

    private MultiOperatePanelModel Model => this.GetModel<MultiOperatePanelModel>();

    public static MultiSelectButton Create() => Widget<MultiSelectButton>(self =>
        self.button = Button("").Small().Set(button => self.label = button.Label.As<I18NText>())
            .Add(self.selectBg = SelectionRing()).As<ZoButton>());

    protected override void Created()
    {
        m_IsOnDesktopPanel = UIManager.IsObjOnPanel<DesktopPlayPanel>(Owner);
        button.OnButtonClicked = _ => OnClick();
        this.SubscribeEvent<ChangeMultiSelectOperateTypeCmd>(_ =>
        {
            if (!m_IsOnDesktopPanel)
                ShowChosen();
        });
    }

    protected override void Started()
    {
        label.LoadText(operateName);
        ShowChosen();
    }

    private void ShowChosen() => selectBg.IsShown = Operate == Model.OperateType;

    private void OnClick()
    {
        if (m_IsOnDesktopPanel)
            UIManager.instance.GotoPanel<MultiOperatePanel>();
        this.SendCommand(new ChangeMultiSelectOperateTypeCmd(Operate));
    }
}
