namespace ZoServer.Data;

/// <summary>The lengths of the animation clips, by which the server times attacks.</summary>
public static class AnimatorHashToNameCache
{
    /// <summary>Clip name to seconds. What follows an "@" names one phase of an animation.</summary>
    public static readonly IReadOnlyDictionary<string, float> Dict = new Dictionary<string, float>
    {
        ["休息"] = 9.933333f,
        ["跑"] = 0.6333334f,
        ["制作"] = 3.333334f,
        ["砍树"] = 1.666667f,
        ["单手剑_下劈"] = 1.5f,
        ["单手剑_上挑"] = 1.666667f,
        ["单手剑_旋转"] = 1.733333f,
        ["双手剑_跑_前"] = 0.6f,
        ["右手_直拳"] = 2f,
        ["左手_直拳"] = 2f,
        ["拳头_旋转"] = 1.833333f,
        ["手枪_走"] = 0.7333333f,
        ["手枪_休息"] = 2.266667f,
        ["手枪_射击"] = 0.8000001f,
        ["哥布林_休息"] = 5.333333f,
        ["哥布林_走"] = 0.6f,
        ["哥布林_左抓"] = 0.5333334f,
        ["哥布林_右抓"] = 0.5333334f,
        ["AOE"] = 1f,
        ["搓咒语"] = 2.666667f,
        ["咒攻1@发射"] = 1.15f,
        ["咒攻2@发射"] = 1.15f,
        ["来福_射击@发射"] = 0.8000001f,
        ["来福_射击@准备"] = 1f,
        ["咒攻2@准备"] = 1.777778f,
        ["咒攻1@准备"] = 1.777778f,
        ["巫师_休息"] = 1.866667f,
        ["巫师_走"] = 1.133333f,
        ["坐地上"] = 10.86667f,
        ["精灵_走"] = 0.9666667f,
        ["建造"] = 0.5666667f,
        ["挖矿"] = 1.633333f,
        ["割草"] = 0.9666667f,
        ["收割"] = 0.9666667f,
        ["浇水"] = 2f,
        ["站立进食"] = 9.5f,
        ["哥布林_右抓@咆哮"] = 2.15f,
        ["哥布林_左抓@咆哮"] = 2.15f,
    };

    private static readonly ConcurrentDictionary<string, float> AnimGroupTimeCache = new();

    /// <summary>The seconds of all phases of the animation together; 0 for an unknown one.</summary>
    public static float GetDuration(string animName) => AnimGroupTimeCache.GetOrAdd(animName, SumPhases);

    private static float SumPhases(string animName)
    {
        var prefix = animName.Split('@')[0];
        return Dict.Where(clip => clip.Key.StartsWith(prefix, StringComparison.Ordinal)).Sum(clip => clip.Value);
    }
}
