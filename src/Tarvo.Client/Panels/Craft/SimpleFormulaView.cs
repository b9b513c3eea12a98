/*
 * Shows one recipe as a row and turns a click on its craft button into a task command for the
 * server. The list hands the row its recipe through Refresh, and the formula field then feeds the
 * info page, the price check and the order. Frame checks each frame whether the member can pay and
 * dims the button; OnCraftClick checks again and sends nothing unless the recipe, builder, member,
 * price and command all hold.
 */
namespace ZoClient.UI.Panels;

/// <summary>One hand-craft recipe, whose button orders the first selected member to make it.</summary>
public sealed class SimpleFormulaView : AbsDynamicListComp
{
    private const float InfoPageYMin = 0.1f;
    private const float InfoPageWidth = 500;

    private const float NameWidth = 120;

    public FormulaView _formulaView = null!;
    public MachineFormula? formula;

    /// <summary>What the recipe makes, so that the row reads without its pictures.</summary>
    private I18NText productName = null!;

    public static SimpleFormulaView Create() => Widget<SimpleFormulaView>(row =>
        Row(Gap.Normal,
            row.productName = Label().Bold().Width(NameWidth).As<I18NText>(),
            (row._formulaView = FormulaView.Create(byHand: true)).Node().Grow()));

    public override void Refresh<T>(T itemData)
    {
        // Data of another type makes this null, which leaves the old texts in place but also makes
        // OnCraftClick return early and CanPay answer false.
        formula = itemData as MachineFormula;
        if (formula is null)
            return;

        _formulaView.Refresh(formula);
        productName.LoadText(formula.ExpectedOutputTags.FirstOrDefault()?.ItemName ?? "");
        // The handler reads the formula field when clicked, so it follows a later Refresh, and it
        // gives the page a clone rather than the row's own formula.
        _formulaView.OnClick = () => UIManager.instance.ShowInfoPage(
            formula.ZoClone(), false, InfoPageYMin, InfoPageWidth, null);
    }

    public void OnCraftClick()
    {
        if (formula is null)
            return;

        if (TaskCmdBuilderMgr.Instance.GetBuilder<SimpleCraftParams>(ZoCommandType.SIMPLE_CRAFT) is not { } builder)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get TaskCmdBuilder By {ZoCommandType.SIMPLE_CRAFT}");
            return;
        }

        var uuid = this.GetModel<DesktopPlayModel>().GetFirstSelectedMember();
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(uuid) is not { } member)
            return;

        // Checked before the command is built, so an order that cannot be paid ends in a tip
        // naming the member and never reaches the server.
        if (!CanPay(member))
        {
            UIManager.instance.ShowTip(SiteLacks.PayerTip(member.Name, member.Backpack, formula.ExpectedInputTags ?? []));
            return;
        }

        if (builder.BuildCmd(new SimpleCraftParams(member.uuid, formula)) is not { } command)
            return;

        RoomClient.SendToServer(new ToServerAddTaskCmd { IsAuto = false, Commands = [command] },
            ZoMessageType.TO_SERVER_ADD_TASK_CMD, isOrigin: true);
    }

    protected override void Created() => _formulaView.craftBtn.OnButtonClicked = _ => OnCraftClick();

    /// <summary>The button looks off while the member lacks inputs, yet a click still says what is missing.</summary>
    protected override void Frame()
    {
        // With nobody selected the uuid is null, so no lookup is made and the button stays dim.
        var uuid = this.GetModel<DesktopPlayModel>().SelectedMemberUuidSet.FirstValue;
        var member = uuid is null ? null : LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(uuid);
        _formulaView.craftBtn.Owner.GetOrAdd<UiGroup>().Alpha = member is not null && CanPay(member) ? 1 : Theme.DisabledAlpha;
    }

    /// <summary>
    /// A missing backpack yields null, which does not equal true and so counts as unable to pay; a
    /// recipe without an input list is tried with an empty one.
    /// </summary>
    private bool CanPay(Entity member) =>
        formula is not null && member.Backpack?.TryCost(formula.ExpectedInputTags ?? [], out _) == true;
}
