namespace ZoClient.UI.Panels;

public sealed partial class FacePanel
{
    private const float FaceWidth = 300;
    private const float FaceHeight = 380;
    private const float RowsWidth = 320;

    private const int FacePictureWidth = 600;
    private const int FacePictureHeight = 760;
    private const float FaceFieldOfView = 30;
    private const float FaceCameraNear = 0.05f;

    /// <summary>
    /// In front of the face, a little above it, in the followed figure's own space (it faces +Z): a colonist stands
    /// 1.2 tall, with its head from 0.77 up.
    /// </summary>
    private static readonly Vector3 FaceCameraPlace = new(0, 1.03f, 1.35f);

    /// <summary>In degrees: turned back towards the figure, looking a little down.</summary>
    private static readonly Vector3 FaceCameraTurn = new(4, 180, 0);

    private Label nameLabel = null!;
    private Image face = null!;
    private Node partRoot = null!;
    private SceneObject partBtn = null!;

    internal static Component Layout(FacePanel panel)
    {
        panel.partBtn = RowTemplate(FacePartBtn.Create);
        return PanelSheet("造型",
            Row(Gap.Wide,
                Card(
                    (panel.nameLabel = Heading().Plain().Centered()).Node(),
                    (panel.face = Image()).Size(FaceWidth, FaceHeight)),
                Card(
                    Heading("外观"),
                    Scroll(panel.partRoot = Column(Gap.Tight)).Grow())
                    .Width(RowsWidth)),
            Footer(PrimaryButton("完成").Set(button => button.As<BackBtn>())));
    }
}
