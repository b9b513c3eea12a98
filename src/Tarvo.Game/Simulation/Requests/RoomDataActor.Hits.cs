namespace ZoServer.Simulation;

// The server's end of an attack: it announces the projectile and applies the hit that a client reports.
public sealed partial class RoomDataActor
{
    private readonly ArrowLedger _arrows = new();

    /// <summary>Shows a shot to the clients and lets one report of it count.</summary>
    public void AnnounceArrow(Entity shooter, ZoArrowData arrow)
    {
        // No client reports a shot at nobody, so it must not pay for the second report of another.
        if (arrow.DstUuid is not null)
            _arrows.Record(shooter.uuid, arrow.StartFrame, arrow.ValidDuration);
        SendEntityEffect(shooter, "Arrow", arrow.ToProps());
    }

    public void TriggerAtk(ToServerTriggerAtk req)
    {
        if (FindEntity(req.AtkSource) is not { } source)
            return;

        var reported = (req.AtkTargets ?? []).Distinct().Select(FindEntity).OfType<Entity>()
            .Where(target => !target.IsDead && target.HasEnemy(source))
            .ToList();
        if (reported.Count == 0 || !_arrows.TrySpend(source.uuid, m_FrameCount))
            return;

        // A shot strikes the enemy it hit and, for a colonist's swing, those in reach beside it, however many a
        // report names.
        var inReach = NormalSkill.GetMeleeAtkTargets(source, reported[0], DataMgrForRead)
            .Select(hit => hit.uuid)
            .ToHashSet();
        foreach (var target in reported.Where(target => inReach.Contains(target.uuid)))
            NormalSkill.ProcessAttackTarget(source, target, this, m_FrameCount);
    }

    private void TriggerAtk(ZoMessage message) => TriggerAtk(GetData<ToServerTriggerAtk>(message));
}
