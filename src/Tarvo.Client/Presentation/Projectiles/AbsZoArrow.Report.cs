namespace ZoClient.Display;

// The hit report: the server applies the attack when the projectile of a shot it announced strikes an enemy.
public abstract partial class AbsZoArrow
{
    /// <summary>A melee blow also strikes the enemies beside its target.</summary>
    protected virtual bool IsMelee => ArrowData?.IsMelee == true;

    /// <returns>Whether a hit was reported; the projectile is then destroyed.</returns>
    public bool TryTriggerAtk(SceneObject hitTsf)
    {
        if (IsSpent || ArrowData is not { DstUuid: not null } data || LocalDataActor.DataMgrForRead is not { } world)
            return false;

        var struck = hitTsf == Owner ? m_Target.OrNull() : hitTsf;
        if (struck?.GetInParents<MapItemDataComp>()?.MapItemDataRef is not { itemType: MapItemType.Entity } item
            || !world.EntityMgrForRead.TryGetItem(item.GetMasterUuid(), out var hit)
            || !world.EntityMgrForRead.TryGetItem(data.SrcUuid, out var source) || !hit.HasEnemy(source))
            return false;

        var targets = IsMelee ? NormalSkill.GetMeleeAtkTargets(source, hit, world).Select(each => each.uuid).ToList() : [hit.uuid];
        RoomClient.SendToServer(
            new ToServerTriggerAtk { AtkSource = source.uuid, AtkTargets = targets }, ZoMessageType.TO_SERVER_TRIGGER_ATK,
            isOrigin: true);
        IsSpent = true;
        Owner.Destroy();
        return true;
    }
}
