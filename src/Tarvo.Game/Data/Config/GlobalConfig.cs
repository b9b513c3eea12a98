namespace ZoServer.Data;

/// <summary>The per-install settings and the text tables of every language.</summary>
[MessagePackObject]
[ZoShallowCopy]
public class GlobalConfig
{
    [Key(0)] public string? language { get; set; }
    [Key(1)] public string lastUserName { get; set; } = "Wayfarer";
    [Key(2)] public string lastPassword { get; set; } = "";
    [Key(3)] public string lastEmail { get; set; } = "";

    /// <summary>Language code to text key to text.</summary>
    [Key(5)] public Dictionary<string, Dictionary<string, string>> i18n { get; set; } = [];

    [Key(6)] public PersistentConfig PersistentCfg { get; set; } = new();
}

public static class GlobalConfigExtensions
{
    /// <summary>Makes the target share every member of the source.</summary>
    public static void ShallowCopyFrom(this GlobalConfig? target, GlobalConfig? source)
    {
        if (target is null || source is null)
            return;

        target.language = source.language;
        target.lastUserName = source.lastUserName;
        target.lastPassword = source.lastPassword;
        target.lastEmail = source.lastEmail;
        target.i18n = source.i18n;
        target.PersistentCfg = source.PersistentCfg;
    }
}
