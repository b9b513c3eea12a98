namespace ZoClient.Effects;

/// <summary>The players of effects, by effect id.</summary>
public sealed class GlobalEffectMgr
{
    private const string TestCommand = "/TestEffect";

    private static GlobalEffectMgr? s_Instance;

    private readonly Dictionary<string, IEffectPlayer> _players = [];

    private GlobalEffectMgr() => RegisterBuiltIn();

    /// <summary>Made on first use; the players are only read after that, from any thread.</summary>
    public static GlobalEffectMgr Instance => LazyInitializer.EnsureInitialized(ref s_Instance, () => new GlobalEffectMgr());

    public IReadOnlyDictionary<string, IEffectPlayer> Players => _players;

    /// <summary>The first player registered for an id keeps it.</summary>
    public void Register(IEffectPlayer player) => _players.TryAdd(player.GetEffectId(), player);

    public IEffectPlayer? GetPlayer(string? effectId) =>
        effectId is not null && _players.TryGetValue(effectId, out var player) ? player : null;

    /// <summary>Plays an effect with made-up props: "/TestEffect", the effect id, then its arguments.</summary>
    public void Test(string cmdText)
    {
        var effectId = cmdText.Word(1);
        if (GetPlayer(effectId) is { } player)
            player.Test(cmdText);
        else
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Effect Player By {effectId}");
    }

    /// <summary>Whether a command line asks for <see cref="Test"/>.</summary>
    public static bool IsTestCommand(string cmdText) => cmdText.Word(0) == TestCommand;

    private void RegisterBuiltIn()
    {
        Register(new ScannerEffectPlayer());
        Register(new BeAttackEffectPlayer());
        Register(new CastDurationPlayer());
        Register(new InterruptCastPlayer());
        Register(new WaveEffectPlayer());
        Register(new AddTextEffectPlayer());
        Register(new ShieldEffectPlayer());
        Register(new ArrowEffectPlayer());
        Register(new FloatTextEffectPlayer());
        Register(new FloatImageEffectPlayer());
        Register(new UpdateElectricityEffectPlayer());
        Register(new RingEffectPlayer());
        Register(new ChangeGrowthSkillPlayer());
        Register(new VillageHeroFireworkEffectPlayer());
        Register(new TipEffectPlayer());
        Register(new ShowBarEffect());
        Register(new CutTreeEffectPlayer());
    }
}
