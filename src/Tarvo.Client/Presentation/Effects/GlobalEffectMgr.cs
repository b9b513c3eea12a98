namespace ZoClient.Effects;

/// <summary>The players of effects, by effect id.</summary>
public sealed class GlobalEffectMgr
{
    private static GlobalEffectMgr? s_Instance;

    private readonly Dictionary<string, IEffectPlayer> _players = [];

    private GlobalEffectMgr() => RegisterBuiltIn();

    public static GlobalEffectMgr Instance => s_Instance ??= new GlobalEffectMgr();

    /// <summary>The first player registered for an id keeps it.</summary>
    public void Register(IEffectPlayer player) => _players.TryAdd(player.GetEffectId(), player);

    public IEffectPlayer? GetPlayer(string? effectId) =>
        effectId is not null && _players.TryGetValue(effectId, out var player) ? player : null;

    private void RegisterBuiltIn()
    {
    }
}
