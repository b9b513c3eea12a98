/*
 * Lays out the trade sheet as three cards side by side: the left backpack, the plan and the right
 * backpack, with the trade button in the footer. Layout assigns the fields while it builds the
 * tree, so it must have run before Init fills in names, money and click handlers.
 */
namespace ZoClient.UI.Panels;

public sealed partial class TradePanel
{
    private const float PanelWidth = 1220;
    /// <summary>Tall enough that either side shows three whole rows of goods, with no row cut through.</summary>
    private const float PanelHeight = 658;
    private const float CoinSize = 12;

    private TradeBackpackPanel leftPanel = null!;
    private TradeBackpackPanel rightPanel = null!;
    private TradeMidBackpackPanel midPanel = null!;
    private Label leftName = null!;
    private Label leftMoney = null!;
    private Label rightName = null!;
    private Label rightMoney = null!;
    /// <summary>
    /// Shows the balance of the plan, whereas the labels of the two sides show what each partner
    /// owns.
    /// </summary>
    private Label midMoney = null!;
    /// <summary>
    /// The side adjusters say how many pieces one click adds to the plan; the middle one says how
    /// many a click takes back out.
    /// </summary>
    private CountAdjuster leftAdjuster = null!;
    private CountAdjuster rightAdjuster = null!;
    private CountAdjuster midAdjuster = null!;
    private ZoButton tradeButton = null!;

    internal static Component Layout(TradePanel panel) => PanelSheet("交易",
            Row(Gap.Normal,
                Card(
                    SideHeader(panel.leftName = Heading().OneLine(), panel.leftMoney = Label()),
                    (panel.leftPanel = TradeBackpackPanel.Create()).Node(),
                    Moved(panel.leftAdjuster = CountAdjuster.Create())).Grow(),
                Card(
                    SideHeader(Heading("交易清单").OneLine(), panel.midMoney = Label().Bold()),
                    (panel.midPanel = TradeMidBackpackPanel.Create()).Node(),
                    Moved(panel.midAdjuster = CountAdjuster.Create())).Grow(),
                Card(
                    SideHeader(panel.rightName = Heading().OneLine(), panel.rightMoney = Label()),
                    (panel.rightPanel = TradeBackpackPanel.Create()).Node(),
                    Moved(panel.rightAdjuster = CountAdjuster.Create())).Grow()).Grow(),
            Footer(
                Note("正数是对方付给你的钱").OneLine(),
                panel.tradeButton = PrimaryButton("交易").As<ZoButton>()))
        .Size(PanelWidth, PanelHeight);

    /// <summary>
    /// The name takes the spare width, which pushes the coin and the amount to the far end.
    /// </summary>
    private static Node SideHeader(Label name, Label money) =>
        Row(Gap.Tight, name.Grow(), Box(Theme.Accent).Size(CoinSize).Rounded(), money.OneLine());

    /// <summary>
    /// Puts a caption over an adjuster, as its number counts for each click and not for the whole
    /// trade.
    /// </summary>
    private static Node Moved(CountAdjuster adjuster) =>
        Column(Gap.Tight, Note("每次移动").OneLine(), adjuster.Node());
}
