namespace ZoClient.Services;

/// <summary>
/// Spends a revive coin only for a revival that happened: one coin request is out at a time, and its coin goes when the
/// server's valid revival of that colonist arrives. With no answer in time, the coin stays and the button works again.
/// </summary>
public sealed class ReviveCoinSpender : ZoSingleton<ReviveCoinSpender>, IClientController
{
    public const float AnswerSeconds = 10;

    private string? m_PendingEntity;
    private float m_Deadline;

    [field: NotCopied]
    public Dictionary<int, Type>? eventHandlers { get; set; }

    public bool IsPending => m_PendingEntity is not null;

    /// <summary>Sends the request unless one is out; the caller has checked that a coin is there.</summary>
    public bool TrySend(string? entity, Action send)
    {
        if (IsPending || entity is null)
            return false;

        (m_PendingEntity, m_Deadline) = (entity, Stage.Time + AnswerSeconds);
        send();
        return true;
    }

    protected override void Created()
    {
        base.Created();
        this.SubscribeEvent<ToAnyReanimateEntity>(OnRevival);
    }

    protected override void Frame()
    {
        if (IsPending && Stage.Time > m_Deadline)
            m_PendingEntity = null;
    }

    protected override void Destroyed() => this.UnSubscribeAllEvent();

    private void OnRevival(ToAnyReanimateEntity revival)
    {
        if (!revival.IsValid || m_PendingEntity is null || revival.OldEntityUuid != m_PendingEntity)
            return;

        m_PendingEntity = null;
        var counters = GlobalCfg.Current.PersistentCfg;
        counters.ReviveCoins = Math.Max(0, counters.ReviveCoins - 1);
        GlobalCfg.SaveCfg();
    }
}
