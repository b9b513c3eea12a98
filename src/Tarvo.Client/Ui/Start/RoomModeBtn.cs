namespace ZoClient.UI.Panels;

/// <summary>One difficulty, ringed when it is the chosen one.</summary>
public sealed class RoomModeBtn : AbsDynamicListComp
{
    private I18NText label = null!;
    private Node outline = null!;
    private ZoButton btn = null!;
    private ZoDifficulty? m_Difficulty;

    public static RoomModeBtn Create() => Widget<RoomModeBtn>(row =>
        row.outline = Button().Grow().Set(button =>
        {
            row.btn = button.As<ZoButton>();
            row.label = button.Label.As<I18NText>();
        }));

    public override void Refresh<T>(T itemData)
    {
        if (itemData is not ZoDifficulty difficulty)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Convert Difficulty Data");
            return;
        }

        m_Difficulty = difficulty;
        label.LoadText(difficulty.NameZhCn);
        outline.IsSelected = difficulty.DataId == this.GetModel<StartPanelModel>().DifficultyId;
    }

    protected override void Created() => btn.OnButtonClicked = _ =>
    {
        if (m_Difficulty is { } difficulty)
            this.SendCommand(new UpdateSelectedDifficultyCmd(difficulty.DataId));
    };
}
