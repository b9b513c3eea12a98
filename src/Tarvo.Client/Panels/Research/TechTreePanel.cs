/*
 * Runs the research panel: it lists the columns, follows the picked node and sends the research
 * order. Init draws the columns and subscribes to two events: a node click leads to
 * OnResearchNodeClicked, a ToAnyResearchNode message to OnResearchNodeResp. The pick lives in
 * selectedNodeComp, which Research reads when the button is pressed. Research changes nothing
 * locally; the tree is redrawn when the message comes in.
 */
namespace ZoClient.UI.Panels;

/// <summary>The research tree by columns: what the team has researched, what the picked node costs, and the order.</summary>
public sealed partial class TechTreePanel : BasePanel, IDynamicListView<string>
{
    /// <summary>The page starts this share of the screen's height above the card of the picked node.</summary>
    private const float InfoPageGap = 0.01f;
    private const float InfoPageWidth = 500;

    private static readonly Color payable = new(1, 1, 1, 1);
    private static readonly Color unpayable = new(1, 0, 0, 1);

    /// <summary>
    /// Null until the first click; its uuids decide whether a later click is a new pick or a
    /// repeat.
    /// </summary>
    public NodeResearch? selectedNodeComp;

    public SceneObject GetListRoot() => columnListRoot.Owner;

    public void OnRefreshItem(string columnUuid, SceneObject child, int childIndex)
    {
        var column = child.Require<ColumnResearch>();
        column.columnUuid = columnUuid;
        column.Refresh();
    }

    /// <summary>
    /// A new column goes through OnRefreshItem too, so the set-up of a column has one place.
    /// </summary>
    public void OnCreateItem(string columnUuid, int childIndex) =>
        OnRefreshItem(columnUuid, columnObj.Instantiate(columnListRoot.Owner), childIndex);

    public void OnDestroyItem(SceneObject child, int childIndex) => child.Destroy();

    public void OnResearchNodeClicked(TechTreePanelNodeUpdated e)
    {
        selectedNodeNameText.LoadText(e.NodeUuid);
        var changed = false;
        // Compares uuids rather than components, so another cell showing the same node in the same
        // column still counts as a repeated click.
        if (selectedNodeComp is null || selectedNodeComp.columnUuid != e.ColumnUuid
            || selectedNodeComp.nodeUuid != e.NodeUuid)
        {
            // The old ring goes before the field is overwritten, as the old cell can't be reached
            // through it afterwards.
            selectedNodeComp?.SetUnSelected();
            selectedNodeComp = e.NodeComp;
            selectedNodeComp?.SetSelected();
            if (selectedNodeComp?.GetNode() is not { } picked)
                return;

            costList.RefreshDynamicList([.. picked.Cost.Select(cost => (cost.Key, cost.Value))]);

            // Until a node is picked there is no cost to introduce.
            costLabel.IsShown = true;
            // The tint is worked out at the moment of the pick; Research calls CanPay again before
            // it sends.
            costLabel.Color = CanPay(picked) ? payable : unpayable;
            changed = true;
        }

        if (selectedNodeComp?.GetNode() is not { } node)
            return;

        var ui = UIManager.instance;
        // A new pick opens the page even if one is open, so the text follows the pick; a repeated
        // click falls through to the toggle below.
        if (changed)
        {
            ui.ShowInfoPage(node, false, InfoPageYMin(), InfoPageWidth, null);
            return;
        }

        if (ui.IsInfoPageShow || ui.IsShowing)
            ui.HideInfoPage();
        else
            ui.ShowInfoPage(node, false, InfoPageYMin(), InfoPageWidth, null);
    }

    /// <summary>Redraws the tree for any team's research; only the own team hears of its success.</summary>
    public void OnResearchNodeResp(ToAnyResearchNode resp)
    {
        RefreshColumns();
        if (resp.Team == RoomClient.TeamName)
            UIManager.instance.ShowTip("研究成功");
    }

    protected override void Init()
    {
        RefreshColumns();
        this.SubscribeEvent<TechTreePanelNodeUpdated>(OnResearchNodeClicked);
        this.SubscribeEvent<ToAnyResearchNode>(OnResearchNodeResp);
        researchButton.OnButtonClicked = _ => Research();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // The page was opened through UIManager, so it is closed there when the panel goes.
        UIManager.instance.HideInfoPage();
    }

    private void RefreshColumns() =>
        this.RefreshDynamicList([.. TemplateMgr.Instance.ResearchColumns.Values().Select(column => column.uuid)]);

    private void Research()
    {
        if (selectedNodeComp?.GetNode() is not { } node)
        {
            UIManager.instance.ShowTip("请选择研究项目");
            return;
        }

        // A missing UserRef gives null, which is not true, so the order goes on to the cost check.
        if (RoomClient.UserRef?.IsNodeResearched(node.uuid) == true)
        {
            UIManager.instance.ShowTip("该项目已经研究完毕");
            return;
        }

        // CanPay is also false without a bound colonist or backpack, because null == true is
        // false; the player then sees this same tip.
        if (!CanPay(node))
        {
            UIManager.instance.ShowTip("资源不足");
            return;
        }

        var request = new ToAnyResearchNode
        {
            Team = RoomClient.TeamName,
            ColumnUuid = selectedNodeComp.columnUuid,
            NodeUuid = node.uuid,
        };
        RoomClient.SendToServer(request, ZoMessageType.TO_ANY_RESEARCH_NODE, isOrigin: true);
    }

    /// <summary>
    /// Turns the card's upper edge into a share of the screen's height: 270 of 1080 gives 0.25, and
    /// the gap makes it 0.26. The gap is added after the clamp, so the result lies between 0.01 and
    /// 1.01.
    /// </summary>
    private float InfoPageYMin() => Math.Clamp(pickCard.ScreenRect.Max.Y / Screen.Height, 0, 1) + InfoPageGap;

    /// <summary>Only the bound colonist's own backpack counts; the server takes the cost itself.</summary>
    private static bool CanPay(ResearchNode node) =>
        RoomClient.GetBindEntity()?.Backpack?.TryCost(node.Cost, out _) == true;
}
