namespace Tarvo.Art;

/// <summary>
/// The figures of every entity template, by the path that the template names. A figure is bones, clips and sounds;
/// its body is put on from the parts that its entity wears.
/// </summary>
public static class Figures
{
    /// <summary>The size of each kind against a colonist: raiders range from a goblin at knee height to an ogre.</summary>
    public static readonly IReadOnlyDictionary<string, float> Sizes = new Dictionary<string, float>
    {
        ["player"] = 1,
        ["trader"] = 1.02f,
        ["NPCMale"] = 1,
        ["LocalElf"] = 0.82f,
        ["raider"] = 1.02f,
        ["Goblin"] = 0.7f,
        ["Orc"] = 1.18f,
        ["Ogre"] = 1.55f,
        ["Troll"] = 1.38f,
        ["Undead"] = 0.98f,
        ["DarkWizard"] = 1.08f,
    };

    public const string StartClip = "休息";

    public static IEnumerable<string> Paths => Sizes.Keys.Select(kind => "Entity/" + kind);

    /// <summary>Bones, clips and sounds, without the client's components.</summary>
    public static SceneObject Bare(string kind)
    {
        var figure = new SceneObject(kind);
        var skeleton = Bones.Skeleton(Sizes[kind]);
        figure.WithChildren(skeleton, FigureSounds.AudioRoot());
        return figure.With(new Animator
        {
            Clips = FigureClips.All,
            StartClip = StartClip,
            Skeleton = skeleton,
            Humanoid = (skeleton.Find(Bones.HandR)!, skeleton.Find(Bones.Chest)!, skeleton.Find(Bones.Hips)!),
        });
    }

    public static float HeightOf(string kind) => Bones.Height * Sizes[kind];
}
