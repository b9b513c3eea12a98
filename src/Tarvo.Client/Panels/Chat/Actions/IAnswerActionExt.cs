namespace ZoClient.UI.Panels;

/// <summary>What the answer actions share.</summary>
public static class IAnswerActionExt
{
    /// <summary>How long an action waits for the server's reply.</summary>
    public const int ReplyMilliseconds = 10_000;

    public const float ReplySeconds = ReplyMilliseconds / 1000f;

    private const float None = -1;

    /// <summary>The latest value under the key among the answers picked so far; -1 when none has it.</summary>
    public static float GetExtraInfo(string key, ChatPanelModel model)
    {
        for (var i = model.Records.Count - 1; i >= 0; i--)
        {
            var record = model.Records[i];
            if (record.Qid is not null
                && model.Chat?.Questions?.GetValueOrDefault(record.Qid)?.A?.GetValueOrDefault(record.Aid) is { } answer
                && answer.ExtraInfo?.TryGetValue(key, out var value) == true)
                return value;
        }

        return None;
    }

    /// <summary>A question that tells the text under the key and only lets the player say goodbye.</summary>
    public static ZoQuestion MoneyNotEnoughQuestion(string infoKey) => new()
    {
        Qid = Guid.NewGuid().ToString(),
        Q = GlobalCfg.GetText(infoKey),
        A = new() { ["1"] = new ZoAnswer { A = GlobalCfg.GetText("再见") } },
    };

    /// <summary>The colonist's money as the local copy knows it.</summary>
    internal static int MoneyOf(Entity entity) => LocalDataActor.DataMgrForRead?.GetMoney(entity.uuid) ?? 0;
}
