/*
 * Stores position, rotation and scale relative to the parent and derives the world values from
 * them on demand. Setters end in Place, which reports a real change to NoteMoved; that drops the
 * cached world matrix here and below and tells the components. The next read of WorldMatrix builds
 * it again from the parent's. World setters first convert into the parent's space, then store a
 * local value.
 */
namespace Tarvo.Engine;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    /// <summary>
    /// While this is false, worldMatrix is stale or was never built, so read it through
    /// WorldMatrix.
    /// </summary>
    private bool hasWorldMatrix;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Place(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Place(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Place(ref localScale, value);
    }

    /// <summary>The local rotation in degrees.</summary>
    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        // The right factor turns first, so the local rotation applies before the parent's. The
        // setter cancels the parent's rotation from the left to match.
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world rotation in degrees.</summary>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Takes local points to the world.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (hasWorldMatrix)
                return worldMatrix;

            // Reading the parent's matrix caches it as well, so a matrix cached here implies one
            // on every ancestor. NoteMoved relies on that to stop early.
            worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            hasWorldMatrix = true;
            return worldMatrix;
        }
    }

    /// <summary>
    /// Scales, then rotates, then moves. The product has no translation yet, so writing it in
    /// equals multiplying by a translation matrix last.
    /// </summary>
    internal Matrix4x4 LocalMatrix =>
        (Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)) with
        {
            Translation = localPosition,
        };

    /// <summary>Sets the local position and returns the object.</summary>
    public SceneObject At(float x = 0, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    public SceneObject At(Vector3 position)
    {
        LocalPosition = position;
        return this;
    }

    /// <summary>Sets the local rotation in degrees and returns the object.</summary>
    public SceneObject Turned(float x = 0, float y = 0, float z = 0)
    {
        LocalRotation = Rotations.FromEuler(x, y, z);
        return this;
    }

    /// <summary>Sets an even local scale and returns the object.</summary>
    public SceneObject Scaled(float scale)
    {
        LocalScale = new Vector3(scale);
        return this;
    }

    public void ResetPlacement() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public void LookAt(Vector3 point, Vector3? up = null) => Rotation = Rotations.Look(point - Position, up);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 world)
    {
        // Undoes the ancestors first, then this object's move, turn and scale, the reverse of
        // WorldMatrix. For a root at (1, 0, 0) with scale 2 and no turn, world (5, 0, 0) becomes
        // (2, 0, 0).
        var offset = (Parent?.ToLocalPoint(world) ?? world) - localPosition;
        return Divided(Quaternion.Inverse(localRotation).Rotate(offset), localScale);
    }

    /// <summary>
    /// An axis scaled to zero gives 0 instead of infinity or NaN.
    /// </summary>
    private static Vector3 Divided(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X,
        scale.Y == 0 ? 0 : value.Y / scale.Y,
        scale.Z == 0 ? 0 : value.Z / scale.Z);

    /// <summary>
    /// Setting an equal value stops here, so the cached matrix stays and no component is told.
    /// </summary>
    private void Place<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        NoteMoved();
    }

    private void NoteMoved()
    {
        // Without a matrix here there is none below either, and everyone concerned has been told.
        if (!hasWorldMatrix)
            return;

        // Cleared before the components are told, so that one reading WorldMatrix in Moved gets
        // the new place.
        hasWorldMatrix = false;
        foreach (var component in components)
            component.Moved();
        foreach (var child in children)
            child.NoteMoved();
    }
}
