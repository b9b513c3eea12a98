namespace Tarvo.Engine;

/// <summary>The bones that an animator has moved so far, with the placement that each had before.</summary>
internal sealed class Rig
{
    private readonly Dictionary<string, Bone?> bonesByName = [];
    private readonly Dictionary<Clip, Bone?[]> bonesByTrack = [];
    private readonly List<Bone> bones = [];

    /// <summary>Keeps the present pose as the one to fade from.</summary>
    public void Hold()
    {
        foreach (var bone in bones)
            bone.Held = bone.Shown;
    }

    /// <param name="skeleton">Where to look for bones.</param>
    /// <param name="state">The clip to show.</param>
    /// <param name="weight">0 shows the held pose, 1 the clip alone.</param>
    public void Show(SceneObject skeleton, ClipState state, float weight)
    {
        if (state.Clip is not { } clip)
            return;

        var targets = TargetsOf(clip, skeleton);
        foreach (var bone in bones)
            bone.Shown = Pose.Rest;
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } bone)
                bone.Shown = bone.Shown.Then(clip.Tracks[i].At(state.Phase));
        }

        foreach (var bone in bones)
            bone.Place(weight);
    }

    private Bone?[] TargetsOf(Clip clip, SceneObject skeleton) => bonesByTrack.TryGetValue(clip, out var known)
        ? known
        : bonesByTrack[clip] = [.. clip.Tracks.Select(track => Named(track.Bone, skeleton))];

    private Bone? Named(string name, SceneObject skeleton)
    {
        if (bonesByName.TryGetValue(name, out var known))
            return known;
        if (Animator.FindBone(skeleton, name) is not { } found)
            return bonesByName[name] = null;

        bones.Add(new Bone(found));
        return bonesByName[name] = bones[^1];
    }

    private sealed class Bone(SceneObject target)
    {
        private readonly Pose rest = new(target.LocalPosition, target.LocalRotation, target.LocalScale);

        public Pose Held { get; set; } = Pose.Rest;
        public Pose Shown { get; set; } = Pose.Rest;

        public void Place(float weight)
        {
            if (weight < 1)
                Shown = Pose.Lerp(Held, Shown, weight);
            (target.LocalPosition, target.LocalRotation, target.LocalScale) = rest.Then(Shown);
        }
    }
}
