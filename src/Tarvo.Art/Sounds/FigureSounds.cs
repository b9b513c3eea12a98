/*
 * Builds a figure's set of sound sources from a table of synthesis recipes. AudioRoot walks the
 * table, and Shared registers each recipe with Assets under a path made from its key, then fetches
 * the sound from there. Recipes for looping work take their length from an animation clip through
 * Seconds; attacks have fixed lengths and play once.
 */
using static Tarvo.Art.Tones;

namespace Tarvo.Art;

/// <summary>What a figure is heard doing, by the state or the attack and weapon kind that the client looks up.</summary>
internal static class FigureSounds
{
    /// <summary>
    /// Source volume, which comes on top of the level that each recipe already gives its wave.
    /// </summary>
    private const float Quiet = 0.35f;

    /// <summary>
    /// The key names both the child object and the asset. Recipes are lambdas, so clip lengths are
    /// not looked up while this table is built. Beat times are shares of the clip: crafting strikes
    /// at 0.06, 0.31, 0.56 and 0.81, and the next loop's first at 1.06 keeps the gap at 0.25.
    /// </summary>
    private static readonly Dictionary<string, (Func<Sound> Make, bool Loops)> Sounds = new()
    {
        ["run"] = (() => Beats(Seconds("跑"), [0.05f, 0.55f], t => Thud(t, 90, 40), 0.5f), true),
        ["cut_tree"] = (() => Beats(Seconds("砍树"), [0.6f], t => Thud(t, 150, 18) + 0.3f * Ring(t, 420, 30), 0.45f), true),
        ["mining"] = (() => Beats(Seconds("挖矿"), [0.65f], t => Ring(t, 880, 14) + 0.5f * Thud(t, 120, 30), 0.3f), true),
        ["build"] = (() => Beats(Seconds("建造"), [0.25f], t => Thud(t, 220, 35) + 0.25f * Ring(t, 660, 40), 0.6f), true),
        ["crafting"] = (() => Beats(Seconds("制作"), [0.06f, 0.31f, 0.56f, 0.81f], t => Ring(t, 1050, 25), 0.3f), true),
        ["harvest"] = (() => Beats(Seconds("割草"), [0.35f], t => Swish(t, 0.3f), 0.8f), true),
        ["pick_up"] = (() => Beats(Seconds("收割"), [0.45f], t => Swish(t, 0.2f) + 0.3f * Thud(t, 200, 40), 0.7f), true),
        ["watering"] = (() => Sound.Synthesize(Seconds("浇水"), t => 0.25f * Hiss(t, 3000, Seconds("浇水")) * (0.6f + 0.4f * Hiss(t, 9, Seconds("浇水")))), true),
        ["attack/no_weapon"] = (() => Beats(0.4f, [0.1f], t => Thud(t, 110, 25), 0.8f), false),
        ["attack/sword"] = (() => Beats(0.6f, [0], t => Swish(t, 0.25f) + 0.4f * Ring(t, 1300, 12), 0.7f), false),
        ["attack/greatsword"] = (() => Beats(0.7f, [0], t => Swish(t, 0.35f) + 0.5f * Thud(t, 80, 10), 0.8f), false),
        ["attack/pistol"] = (() => Once(0.3f, t => Zap(t, 1400, 300, 0.2f) + 0.3f * Thud(t, 140, 50), 0.5f), false),
        ["attack/rifle"] = (() => Once(0.4f, t => Zap(t, 900, 160, 0.3f) + 0.4f * Thud(t, 90, 30), 0.45f), false),
        ["attack/staff"] = (() => Once(0.6f, t => Zap(t, 500, 1600, 0.5f) * (0.7f + 0.3f * MathF.Sin(60 * t)), 0.6f), false),
        ["attack/tool"] = (() => Beats(0.4f, [0.1f], t => Thud(t, 160, 25), 0.7f), false),
    };

    /// <summary>The child "AudioRoot", with one quiet source a sound.</summary>
    public static SceneObject AudioRoot()
    {
        var root = new SceneObject("AudioRoot");
        foreach (var (name, (make, loops)) in Sounds)
            root.AddChild(name).Add(new SoundSource { Sound = Shared(name, make), Loops = loops, Volume = Quiet, Range = 18 });
        return root;
    }

    /// <summary>
    /// Registers only when the path is free, so a second figure's AudioRoot uses the existing
    /// entry.
    /// </summary>
    private static Sound Shared(string name, Func<Sound> make)
    {
        var path = "Sounds/Figure/" + name;
        if (!Assets.Has<Sound>(path))
            Assets.Register(path, make);
        return Assets.Require<Sound>(path);
    }

    private static float Seconds(string clip) => ZoServer.Data.AnimatorHashToNameCache.Dict[clip];
}
