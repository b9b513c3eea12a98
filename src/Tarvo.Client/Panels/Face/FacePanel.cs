namespace ZoClient.UI.Panels;

/// <summary>
/// Restyles a colonist's face and hair. The face camera of the play scene follows the colonist and shows it up close,
/// alone on a layer of its own, which the world's camera leaves out while the editor is open; each change that the
/// server echoes rebuilds the colonist's own figure.
/// </summary>
public sealed partial class FacePanel : BasePanel
{
    public const string FaceCameraNodeName = "FaceCamera";

    /// <summary>The layer that only the face camera shows, and the one a figure goes back to.</summary>
    public const string FaceLayer = "FacePanel";

    public const string EntityLayer = "Entity";

    /// <summary>The parts of the face and the head, in the order of the rows.</summary>
    public static readonly ZoBodyPart[] FaceParts =
        [ZoBodyPart.Hair, ZoBodyPart.FaceHair, ZoBodyPart.Eyebrow, ZoBodyPart.Eye, ZoBodyPart.Nose, ZoBodyPart.Mouth, ZoBodyPart.Ear];

    private FacePanelModel m_PanelModel = null!;

    /// <summary>The face camera of the play scene, turned towards the face of whoever it follows.</summary>
    public static SceneObject CreateFaceCamera() =>
        new SceneObject(FaceCameraNodeName)
            .With<Camera>(camera =>
            {
                (camera.FieldOfView, camera.Near, camera.Layers) = (FaceFieldOfView, FaceCameraNear, LayerSet.Of(FaceLayer));
                (camera.Background, camera.Target) = (Color.Clear, new Picture(FacePictureWidth, FacePictureHeight));
                camera.IsEnabled = false;
            })
            .With<LocalSpaceSimulator>(follower =>
            {
                (follower.relativePosition, follower.relativeRotation) = (FaceCameraPlace, FaceCameraTurn);
                follower.IsEnabled = false;
            });

    /// <summary>The face camera with its follower and its camera; logs and answers false when any is missing.</summary>
    public static bool TryGetFaceCameraTsfSimilator(
        [NotNullWhen(true)] out LocalSpaceSimulator? simulator, [NotNullWhen(true)] out Camera? camera)
    {
        var node = Stage.Find(FaceCameraNodeName);
        (simulator, camera) = (node?.Get<LocalSpaceSimulator>(), node?.Get<Camera>());
        if (simulator is not null && camera is not null)
            return true;

        ZoEngineLogger.LogErrorEnqueue("Cannot Get Right FaceCamera Node");
        return false;
    }

    public override void OnEsc()
    {
        PutFigureBack();
        base.OnEsc();
    }

    protected override void Init()
    {
        m_PanelModel = this.GetModel<FacePanelModel>();
        var entity = LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(m_PanelModel.EntityUuid);
        nameLabel.Text = entity?.Name ?? "";
        foreach (var part in FaceParts)
            partBtn.Instantiate(partRoot.Owner).Get<FacePartBtn>()!.SetBodyPart(part);

        var shown = ChunkDisplayActor.UuidMapTransform?.GetValueOrDefault(m_PanelModel.EntityUuid ?? "").OrNull();
        if (!TryGetFaceCameraTsfSimilator(out var follower, out var camera) || shown is not { } figure)
            return;

        figure.SetLayerRecursively(FaceLayer);
        follower.SetReferenceTransform(figure);
        (follower.IsEnabled, camera.IsEnabled) = (true, true);
        face.Picture = camera.Target;
    }

    /// <summary>The panel may also go with the world; the figure must not stay hidden from the world's camera.</summary>
    protected override void Destroyed()
    {
        PutFigureBack();
        base.Destroyed();
    }

    private static void PutFigureBack()
    {
        var node = Stage.Find(FaceCameraNodeName);
        if (node?.Get<LocalSpaceSimulator>() is not { } follower || node.Get<Camera>() is not { } camera)
            return;

        follower.GetReferenceTransform()?.SetLayerRecursively(EntityLayer);
        camera.IsEnabled = false;
        follower.SetReferenceTransform(null);
        follower.IsEnabled = false;
    }
}
