using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.TestKit;

// No normal attack lands unless a client reports it. This one lets every projectile it is shown hit its target.
public sealed partial class TestClient
{
    private readonly ConcurrentQueue<ZoArrowData> _arrowsInFlight = new();
    private volatile bool _reportsHits;

    /// <summary>Whether the client reports each projectile as a hit, just before the server's next tick.</summary>
    public bool ReportsHits
    {
        get => _reportsHits;
        set => _reportsHits = value;
    }

    /// <summary>The props of the received effects of one name, in order.</summary>
    public List<GeneralProps> Effects(string name) =>
    [
        .. All<ToClientPlayEffect>(TO_CLIENT_PLAY_EFFECT)
            .Where(effect => effect.EffectPath == name)
            .Select(effect => effect.Props.GetValueOrDefault()),
    ];

    internal void ReportHits()
    {
        if (!ReportsHits || IsClosed)
            return;

        var world = Server.Actor.DataMgrForRead;
        while (_arrowsInFlight.TryDequeue(out var arrow))
        {
            if (world.EntityMgrForRead.GetItem(arrow.SrcUuid) is not { } source
                || world.EntityMgrForRead.GetItem(arrow.DstUuid) is not { } target || !target.HasEnemy(source))
                continue;

            var targets = NormalSkill.GetMeleeAtkTargets(source, target, world).ConvertAll(hit => hit.uuid);
            Send(TO_SERVER_TRIGGER_ATK, new ToServerTriggerAtk { AtkSource = source.uuid, AtkTargets = targets });
        }
    }

    private void NoteArrow(ZoMessage message)
    {
        if (ReportsHits && message.Kind() == TO_CLIENT_PLAY_EFFECT
            && Actor.GetMessageData<ToClientPlayEffect>(message) is { EffectPath: "Arrow", Props: { } props }
            && ZoArrowData.TryFromProps(props, out var arrow))
            _arrowsInFlight.Enqueue(arrow);
    }
}
