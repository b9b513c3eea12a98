/*
 * Places its object from a reference's position, rotation and scale in each Frame. The public
 * relative settings are only inputs: UpdateRelativeTransforms copies them into the private current
 * values, and UpdateTransform reads those alone. A setting changed while running therefore has no
 * effect until that copy is made again, whereas the three maintain flags are read at each update.
 */
namespace ZoClient.Display;

/// <summary>Keeps an object placed as though it were the child of another, without being one.</summary>
public sealed class LocalSpaceSimulator : Component
{
    public SceneObject? referenceTransform;
    public Vector3 relativePosition;

    /// <summary>In degrees.</summary>
    public Vector3 relativeRotation;

    public Vector3 relativeScale = Vector3.One;
    public bool maintainRelativePosition = true;
    public bool maintainRelativeRotation = true;
    public bool maintainRelativeScale = true;

    private Vector3 currentRelativePosition;
    private Quaternion currentRelativeRotation = Quaternion.Identity;
    private Vector3 currentRelativeScale = Vector3.One;

    /// <summary>Takes the three relative settings into use.</summary>
    public void UpdateRelativeTransforms() => (currentRelativePosition, currentRelativeRotation, currentRelativeScale) =
        (relativePosition, Rotations.FromEuler(relativeRotation), relativeScale);

    public void UpdateTransform()
    {
        // With no living reference the object stays where it was last put.
        if (GetReferenceTransform() is not { } reference)
            return;

        if (maintainRelativePosition)
            Owner.Position = reference.ToWorldPoint(currentRelativePosition);
        // The reference's rotation stands on the left, so the relative one turns about the
        // reference's axes.
        if (maintainRelativeRotation)
            Owner.Rotation = reference.Rotation * currentRelativeRotation;
        // Multiplied axis by axis: a reference scale of (2, 2, 2) and a relative one of (1, 0.5,
        // 1) give (2, 1, 2).
        if (maintainRelativeScale)
            Owner.LocalScale = reference.WorldScale * currentRelativeScale;
    }

    /// <summary>
    /// Copies the settings before placing, so the object moves at once and with current values.
    /// </summary>
    public void SetReferenceTransform(SceneObject? newReference)
    {
        referenceTransform = newReference;
        UpdateRelativeTransforms();
        UpdateTransform();
    }

    public SceneObject? GetReferenceTransform() => referenceTransform.OrNull();

    /// <summary>
    /// Measured from where the object stands now, not from the settings; zero also means that there
    /// is no reference.
    /// </summary>
    public Vector3 GetLocalPosition() => GetReferenceTransform()?.ToLocalPoint(Owner.Position) ?? Vector3.Zero;

    public Quaternion GetLocalRotation() =>
        GetReferenceTransform() is { } reference ? Quaternion.Inverse(reference.Rotation) * Owner.Rotation : Quaternion.Identity;

    protected override void Enabled()
    {
        if (referenceTransform is null)
            EngineLog.Warning("Reference Transform is not assigned!");
        else
            UpdateRelativeTransforms();
    }

    protected override void Frame() => UpdateTransform();
}
