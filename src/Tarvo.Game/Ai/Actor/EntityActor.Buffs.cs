namespace ZoServer.Ai;

// Buffs tick and run out, hate cools off, and the clients hear of both.
public sealed partial class EntityActor
{
    /// <summary>Hate of this value or more was earned in a fight and stays.</summary>
    private const int LastingHate = 100;

    private const int HateFrames = 1200;

    private static readonly string[] TimedSlots =
        [.. Enum.GetNames<ZoBuffSlot>().Where(name => name != nameof(ZoBuffSlot.Immediately))];

    /// <summary>The slots that held a buff at the last tick.</summary>
    private readonly HashSet<string> shownSlots = [];

    /// <summary>The rich-text colour of a survival prop or of the buff that its lack brings.</summary>
    public static string GetPropColor(string prop) => prop switch
    {
        nameof(SurvivalProp.Water) or nameof(ZoBuffSlot.Thirsty) => "#6BF5FF",
        nameof(SurvivalProp.Food) or nameof(ZoBuffSlot.Hungry) => "#FFCF6B",
        nameof(SurvivalProp.Health) or nameof(ZoBuffSlot.Sick) => "#6BFFB6",
        _ => "#FFFFFF",
    };

    public static string GetPropColor(SurvivalProp prop) => GetPropColor(prop.ToString());

    private void UpdateBuffs(Entity entity)
    {
        if (entity.BuffSlots.Count == 0 && shownSlots.Count == 0)
            return;

        var (barChanged, shieldEnded) = (false, false);
        foreach (var slot in TimedSlots)
        {
            var isActive = RunBuffSlot(entity, slot);
            var changed = isActive ? shownSlots.Add(slot) : shownSlots.Remove(slot);
            barChanged |= changed;
            shieldEnded |= changed && !isActive && slot == nameof(ZoBuffSlot.Shield);
        }

        if (shieldEnded)
            WorldActor.SendToRefreshEntityShield(entity, 0);
        if (barChanged)
            SendBuffBar(entity);
    }

    /// <summary>Runs the slot's rule, drops the buffs that have run out, and answers whether any is left.</summary>
    private bool RunBuffSlot(Entity entity, string slot)
    {
        if (!entity.BuffSlots.TryGetValue(slot, out var buffs) || buffs.Count == 0)
            return false;
        if (!ZoBuffSlotRunnerMgr.Instance.Runners.TryGetValue(slot, out var runner))
            return true;

        runner.Update(
            new BuffSlotUpdateCtx { Entity = entity, DataActor = WorldActor, FrameCount = TreeCtx.FrameCount });
        if (buffs.RemoveAll(buff => buff.AddTime + buff.Duration <= TreeCtx.FrameCount) > 0)
            WorldActor.MarkChanged(entity);
        return buffs.Count > 0;
    }

    /// <summary>An empty text takes the bar away.</summary>
    private void SendBuffBar(Entity entity)
    {
        var text = string.Concat(entity.BuffSlots
            .Where(slot => slot.Value.Count > 0)
            .Select(slot => $"<color={GetPropColor(slot.Key)}>[{GlobalCfg.GetText(slot.Key)}]</color>"));
        var props = new GeneralProps { strings = [entity.uuid, "BuffBarText", text] };
        WorldActor.SendGlobalEffectMsg(entity.uuid, props, "AddText", entity.position, MapItemType.Entity);
    }

    private void ClearHate(Entity entity, int frameCount)
    {
        List<string>? expired = null;
        foreach (var (key, hate) in entity.HateValues)
        {
            if (hate.Value < LastingHate && hate.AddTime + HateFrames <= frameCount)
                (expired ??= []).Add(key);
        }

        if (expired is null)
            return;

        foreach (var key in expired)
            entity.HateValues.Remove(key);
        WorldActor.MarkChanged(entity);
        var notice = new ToClientRemoveHate { EntityUuid = entity.uuid, HateKeyToRemove = expired };
        WorldActor.BroadCastMessageToAoi(notice, ZoMessageType.TO_CLIENT_REMOVE_HATE, null, entity.position);
    }
}
