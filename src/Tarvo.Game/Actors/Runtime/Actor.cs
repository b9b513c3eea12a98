namespace ZoServer.Actors;

/// <summary>A message-driven object with an address: any thread may deliver to it, only its own tick handles.</summary>
public abstract partial class Actor
{
    public const int MaxMessageCount = 10000;

    public static readonly string ProcessMachineUniqueId = Guid.NewGuid().ToString();

    public readonly string uuid;
    public readonly string machineId = ProcessMachineUniqueId;

    private readonly ActorMgr? _actorMgr;
    private readonly ConcurrentQueue<ZoMessage> _mailbox = new();
    private readonly ConcurrentQueue<ZoMessage> _asyncMailbox = new();
    private readonly SemaphoreSlim _mailboxSemaphore = new(0);

    /// <summary>1 from a wake-up of the awaitable mailbox's reader until the reader looks at the mailbox again.</summary>
    private int _isWakeUpPending;
    private readonly List<ZoMessage> _zoMessages = [];
    private readonly Dictionary<ZoMessageType, List<ZoMessage>> _classifiedZoMessages = [];

    /// <summary>Registers the actor; when the uuid is taken, its first holder keeps it.</summary>
    protected Actor(string u, ActorMgr? mgr)
    {
        uuid = u;
        _actorMgr = mgr;
        mgr?.RegisterActor(this);
    }

    public string Uuid => uuid;

    public string ProcessMachineId => machineId;

    public ActorMgr ActorMgr => _actorMgr ?? throw new InvalidOperationException("ActorMgr is Null");

    /// <summary>Called on the sender's thread.</summary>
    public virtual bool ReceiveFrom(ZoMessage mes)
    {
        _mailbox.Enqueue(mes);
        return true;
    }

    /// <summary>
    /// Wakes the reader only when it may be waiting: a burst of messages costs one wake-up, not one a message, and
    /// the sender does not contend with the reader for the semaphore's lock.
    /// </summary>
    public virtual bool AsyncReceiveFrom(ZoMessage mes)
    {
        _asyncMailbox.Enqueue(mes);
        if (Interlocked.Exchange(ref _isWakeUpPending, 1) == 0)
            _mailboxSemaphore.Release();
        return true;
    }

    public abstract void Update(int deltaTime, int frameCount);

    public virtual void Init()
    {
    }

    public virtual void Destroy() => _actorMgr?.UnregisterActor(this);

    /// <summary>
    /// Drains a mailbox into a list that the next call reuses. It takes up to one message more than
    /// <paramref name="pullCount"/>, and cuts a flooded mailbox rather than carrying it over.
    /// </summary>
    public List<ZoMessage> PullMessages(ConcurrentQueue<ZoMessage>? mailbox = null, int pullCount = -1)
    {
        mailbox ??= _mailbox;
        if (pullCount == -1)
            pullCount = MaxMessageCount;

        _zoMessages.Clear();
        for (var i = 0; i <= pullCount && mailbox.TryDequeue(out var message); i++)
        {
            _zoMessages.Add(message);
            if (i != MaxMessageCount)
                continue;

            ZoEngineLogger.LogErrorEnqueue($"Actor缓存的Message太多({MaxMessageCount})了");
            mailbox.Clear();
        }

        return _zoMessages;
    }

    /// <summary>Groups a batch by kind, in a table that the next call reuses.</summary>
    public Dictionary<ZoMessageType, List<ZoMessage>> ClassifyMessages(List<ZoMessage> messages)
    {
        foreach (var group in _classifiedZoMessages.Values)
            group.Clear();

        foreach (var message in messages)
        {
            if (!_classifiedZoMessages.TryGetValue(message.Kind(), out var group))
                _classifiedZoMessages[message.Kind()] = group = [];
            group.Add(message);
        }

        return _classifiedZoMessages;
    }

    /// <summary>Waits for the next message of the awaitable mailbox, which has a single consumer.</summary>
    public async ValueTask<ZoMessage> PullOneMessageAsync(CancellationTokenSource cts)
    {
        ZoMessage? message;
        while (!_asyncMailbox.TryDequeue(out message))
        {
            await _mailboxSemaphore.WaitAsync(cts.Token).ConfigureAwait(false);

            // A message queued from here on wakes the reader again; one queued before is found by the next look.
            Interlocked.Exchange(ref _isWakeUpPending, 0);
        }

        return message;
    }
}
