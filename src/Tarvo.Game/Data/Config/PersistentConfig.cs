namespace ZoServer.Data;

/// <summary>The counters that survive between runs.</summary>
[MessagePackObject]
public class PersistentConfig
{
    [Key(0)] public int OpenTimes { get; set; }
    [Key(1)] public AdInfoResp adInfoResp { get; set; } = new();

    /// <summary>The local date, "yyyy-MM-dd", on which the daily allowance was last reset.</summary>
    [Key(2)] public string? LastRewardDay { get; set; }

    [Key(3)] public int TodayRewardRemain { get; set; }
    [Key(4)] public int RewardLimit { get; set; } = 10;
    [Key(5)] public int ReviveCoins { get; set; }

    /// <summary>The rewards still allowed today; the first call of a new day refills the allowance and saves.</summary>
    public int GetRewardRemain()
    {
        var today = ZoTools.FormatLocalDay(ZoTools.UtcMilliseconds());
        if (today == LastRewardDay)
            return TodayRewardRemain;

        TodayRewardRemain = RewardLimit;
        LastRewardDay = today;
        GlobalCfg.SaveCfg();
        return TodayRewardRemain;
    }
}
