namespace ZoClient.UI.Panels;

public sealed partial class FacePanel
{
    private const float FigureWidth = 300;
    private const float FigureHeight = 380;
    private const float RowsWidth = 320;

    /// <summary>The figure fills the frame from the knees up, so that the face reads.</summary>
    private const float FigureShare = 1.1f;

    private Label nameLabel = null!;
    private ModelFrame figure = null!;
    private Node partRoot = null!;
    private SceneObject partBtn = null!;

    internal static Component Layout(FacePanel panel)
    {
        panel.partBtn = RowTemplate(FacePartBtn.Create);
        return PanelSheet("造型",
            Row(Gap.Wide,
                Card(
                    (panel.nameLabel = Heading().Plain().Centered()).Node(),
                    (panel.figure = ModelFrame().Set(frame => (frame.Share, frame.Pitch) = (FigureShare, 5)))
                        .Size(FigureWidth, FigureHeight)),
                Card(
                    Heading("外观"),
                    Scroll(panel.partRoot = Column(Gap.Tight).WhenEmpty("没有可换的部位")).Grow())
                    .Width(RowsWidth)),
            Footer(PrimaryButton("完成").Set(button => button.As<BackBtn>())));
    }
}
