namespace Tarvo.Engine;

/// <summary>
/// A rigid piece that moves with a bone, as if it were the bone's child, while it lies elsewhere in the tree.
/// </summary>
public sealed class BoneRenderer : MeshRenderer
{
    private SceneObject? bone;

    public string BoneName { get; set; } = "";

    private protected override Matrix4x4 Matrix
    {
        get
        {
            // Read even when unused: an object reports only the first move after its matrix was read.
            var unbound = Owner.WorldMatrix;
            return bone.IsAlive() ? Owner.LocalMatrix * bone.WorldMatrix : unbound;
        }
    }

    /// <summary>
    /// Binds to the first object of the bone's name in the skeleton; without one it stays where it lies.
    /// </summary>
    public void BindTo(SceneObject skeleton)
    {
        StopWatching();
        bone = Animator.FindBone(skeleton, BoneName);
        if (IsRunning)
            Watch();
        Changed();
    }

    protected override void Enabled() => Watch();

    protected override void Disabled() => StopWatching();

    private void Watch() => bone.OrNull()?.GetOrAdd<Joint>().Pieces.Add(this);

    private void StopWatching() => bone?.Get<Joint>()?.Pieces.Remove(this);

    /// <summary>Passes a bone's movement on to its pieces.</summary>
    private sealed class Joint : Component
    {
        [field: NotCopied]
        public HashSet<BoneRenderer> Pieces { get; } = [];

        internal override void Moved()
        {
            foreach (var piece in Pieces)
                piece.Changed();
        }
    }
}
