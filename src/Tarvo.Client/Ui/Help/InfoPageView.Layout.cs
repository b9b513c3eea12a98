/*
 * Builds the help view's widgets: a header with title, back and close buttons, the category tabs,
 * and a scrolling card with the optional special text above the main text. Create stores them in
 * the fields that the rest of the class fills and moves. The outer node is the one that slides,
 * while the sheet inside it is shown or hidden.
 */
namespace ZoClient.UI;

public sealed partial class InfoPageView
{
    private const float WidestBackButton = 180;

    public ZoButton closeBtn = null!;

    private Node sheet = null!;
    private Label title = null!;
    private Label mainInfo = null!;
    private ZoButton backBtn = null!;
    private Label backLabel = null!;
    private Node cateListRoot = null!;
    private SceneObject infoCateBtnObj = null!;
    private ScrollView mainInfoScrollRect = null!;
    private Node specialInfoRoot = null!;
    private Label specialInfo = null!;

    public static InfoPageView Create() => Widget<InfoPageView>(view =>
    {
        view.infoCateBtnObj = RowTemplate(InfoCateBtn.Create);
        view.sheet = Plate(
            Row(
                view.title = Title().Grow(),
                view.backBtn = Button().Small().MaxSize(WidestBackButton)
                    .Set(button => view.backLabel = button.Label).As<ZoButton>(),
                view.closeBtn = IconButton(Symbol.Close, "关闭").Quiet().As<ZoButton>()),
            view.cateListRoot = Wrap().Spaced(Gap.Tight),
            Card(view.mainInfoScrollRect = Scroll(Column(
                view.specialInfoRoot = Column(view.specialInfo = Label().FontSize(Theme.PageText), Divider()),
                view.mainInfo = Label().FontSize(Theme.PageText).TopAligned()))
                .Set(scroll => scroll.ShowsWholeLinesOnly = true).Grow()).Grow());
        // The sheet starts hidden, so IsOut holds until the first SlideIn, which also replaces the
        // anchors given by this pin.
        return Stack(view.sheet.Tint(Theme.Sheet).Rounded(Theme.SheetRadius).Fill(Theme.ScreenMargin).Hidden())
            .Pin(Anchor.Right, margin: 0);
    });
}
