using System.Globalization;

namespace ZoClient.UI.Panels;

/// <summary>
/// One selected machine: its formulas with their plans, its input and output backpacks, and quick moves between
/// them and the player's colonist. Every change is a request; the panel redraws from the server's answers.
/// </summary>
public sealed partial class MachinePanel : ClientComponent, IHasProgressBar
{
    private const int ProgressPollFrames = 10;
    private const float FinishedThreshold = 0.5f;
    private const float LeastPageWidth = 320;
    private const float PageGap = 8;

    private float m_LastProgress;

    private DesktopPlayModel PlayModel => playModel!;

    private MachinePanelModel Model => model!;

    // Not static: each world has its own models.
    [NotCopied] private DesktopPlayModel? playModel;
    [NotCopied] private MachinePanelModel? model;

    public Node GetBar()
    {
        if (FindMachine() is not { } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Formula Progress Bar");
            return progressBar;
        }

        if (m_FormulaViewDict.GetValueOrDefault(machine.RunningFormulaIndex) is not { } row || row.Owner.IsDestroyed)
            return progressBar;

        if (m_LastProgressBar is { } last && last != row && !last.Owner.IsDestroyed)
            last.SetProgress(0);
        m_LastProgressBar = row;
        return row.GetBar();
    }

    protected override void Created()
    {
        playModel = this.GetModel<DesktopPlayModel>();
        model = this.GetModel<MachinePanelModel>();
        this.SubscribeEvent<SwitchPanelMachineUuidCmd>(_ => RefreshAll());
        this.SubscribeEvent<ToClientUpdateMachine>(OnMachineUpdate);
        this.SendCommand(new SwitchPanelMachineUuidCmd(PlayModel.SelectedUuid()));
        this.SubscribeEvent<UpdateSelectedFormulaCmd>(OnFormulaSelected);
        this.SubscribeEvent<UpdateSelectedStackCmd>(OnStackSelected);
        this.SubscribeEvent<ToAnyChangeBackpack>(OnBackpackChange);
    }

    protected override void Started() => AskProgress();

    protected override void Frame()
    {
        if (Stage.FrameCount % ProgressPollFrames == 0)
            AskProgress();
    }

    protected override void Destroyed()
    {
        UIManager.instance.HideInfoPage();
        base.Destroyed();
    }

    private void AskProgress() => RoomClient.SendToServer(
        new ToServerAskMachineProgress { PlaceItemUuid = PlayModel.SelectedUuid() },
        ZoMessageType.TO_SERVER_ASK_MACHINE, isOrigin: true);

    private void RefreshAll()
    {
        if (FindMachine() is not { } machine)
            return;

        RefreshCells(BackpackDesc.InputIndex, machine);
        RefreshCells(BackpackDesc.OutputIndex, machine);
        RefreshFormulas(machine);
        RefreshCounts(machine);
        OnFormulaSelected(new UpdateSelectedFormulaCmd(Model.SelectedFormulaIndex));
    }

    private void OnMachineUpdate(ToClientUpdateMachine update)
    {
        if (update.PlaceItemUuid != Model.MachineItemUuid)
            return;
        if (update.Machine is { } machine)
            RefreshCounts(machine);

        if (update.UpdateEvent == MachineFormulaUpdateEvent.PROGRESS && update.Machine is { } running)
        {
            // A product finished between two answers: show it full once rather than jump back to empty.
            var justFinished = m_LastProgress > FinishedThreshold && running.Progress < FinishedThreshold;
            this.SetProgress(justFinished ? 1 : running.Progress);
            m_LastProgress = running.Progress;
        }
        else if (update.UpdateEvent is >= MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT
                 and <= MachineFormulaUpdateEvent.SWAP && update.Machine is { } changed)
        {
            RefreshFormulas(changed);
        }
    }

    private void OnBackpackChange(ToAnyChangeBackpack change)
    {
        var pack = change.Desc.BackpackDesc;
        if (pack.OwnerUuid != Model.MachineItemUuid || pack.OwnerType != MapItemType.Place
            || FindMachine() is not { } machine)
            return;

        if (change.Event == ListChangeEvent.Delete)
            m_StackViewDict.Remove(change.Desc);
        if (pack.Index is BackpackDesc.InputIndex or BackpackDesc.OutputIndex)
            RefreshCells(pack.Index, machine);
        RefreshCounts(machine);
    }

    /// <summary>The machine of the shown item; when the item has gone, its selection goes too.</summary>
    private ZoMachine? FindMachine()
    {
        var uuid = Model.MachineItemUuid;
        if (Shown.PlaceItem(uuid) is not { } item)
        {
            if (PlayModel.GetSelectDescByUuid(uuid) is { } selection)
                this.SendCommand(new DelSelectTargetCmd(selection, HideOutline: true));
            return null;
        }

        var machine = item.GetMachine();
        if (machine is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Machine From PlaceItem");
        return machine;
    }

    private void RefreshCounts(ZoMachine machine)
    {
        operatorCount.Text = string.Format(
            CultureInfo.InvariantCulture, "{0}/{1}", machine.Operators.Count, machine.OperatorLimit);
        var output = machine.GetOutputBackpack();
        weightCount.Text = $"{ZoTools.FloatToText(output.GetTotalWeight())}/{ZoTools.FloatToText(output.CarryWeight)}";
    }

    /// <summary>
    /// Just above the count buttons that a page of this width at the right edge would reach over, as a share of the
    /// screen's height; screen rects run upwards.
    /// </summary>
    private float TopOfCountsUnder(float pageWidth)
    {
        var left = Screen.Width - pageWidth * Screen.UiScale;
        var top = Owner.GetAllInChildren<CountAdjuster>().Select(counts => counts.Node().ScreenRect)
            .Where(rect => rect.Max.X > left).Select(rect => rect.Max.Y + PageGap).DefaultIfEmpty(0).Max();
        return Math.Clamp(top / Screen.Height, 0, 1);
    }

    /// <summary>Just below the header of the sheet that holds the panel, with the sheet's cross in it.</summary>
    private float BottomOfHeader() => Owner.GetInParents<Sheet>() is { } sheet
        ? Math.Clamp((sheet.Header.ScreenRect.Min.Y - PageGap) / Screen.Height, 0, 1)
        : 1;

    /// <summary>A first click on a subject opens its page beside the panel, a second one closes it.</summary>
    private void TogglePage(IInfoPageData page, string? specialInfo = null)
    {
        var ui = UIManager.instance;
        var current = ui.GetCurrentPage();
        var isSame = current is not null && current.GetPageLabel() == page.GetPageLabel();
        if (!isSame || !ui.IsInfoPageShow)
        {
            // Beside the panel where the screen is wide enough, else over its right part, between the sheet's
            // header with its cross and the count buttons, so that both stay in reach.
            var beside = (Screen.Width / Screen.UiScale - this.Node().Size.X) * 0.5f;
            var (covers, width) = (beside < LeastPageWidth, MathF.Max(beside, LeastPageWidth));
            ui.ShowInfoPage(page, left: false, yMin: covers ? TopOfCountsUnder(width) : 0, width, specialInfo);
            if (covers && ui.TryGetInfoPageRect(out var rect))
                rect.AnchorMax = new Vector2(rect.AnchorMax.X, BottomOfHeader());
        }

        if (isSame)
            ui.HideInfoPage();
    }
}
