namespace ZoServer.Data;

/// <summary>The ad switches and ad unit ids; the member names are the keys of the service's JSON.</summary>
[MessagePackObject]
public class AdInfoResp
{
    [Key(0)] public int id { get; set; }
    [Key(1)] public bool is_primary_ok { get; set; }
    [Key(2)] public bool is_second_ok { get; set; }
    [Key(3)] public string? second_open_ad_id { get; set; }
    [Key(4)] public string? second_reward_ad_id { get; set; }
    [Key(5)] public string? primary_app_id { get; set; }
    [Key(6)] public string? primary_app_name { get; set; }
    [Key(7)] public string? primary_open_ad_id { get; set; }
    [Key(8)] public string? primary_reward_ad_id { get; set; }
}

/// <summary>The envelope of the ad-info service's answer.</summary>
[MessagePackObject]
public class ZoAdResp
{
    [Key(0)] public bool success { get; set; }
    [Key(1)] public string? message { get; set; }
    [Key(2)] public AdInfoResp? data { get; set; }
}
