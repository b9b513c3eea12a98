namespace ZoServer.Rules;

/// <summary>A slot whose buffs do nothing by themselves: other rules look whether they are there.</summary>
public abstract class PassiveBuffRunner(ZoBuffSlot slot, bool keepsOnlyNewest) : IZoBuffSlotRunner
{
    public string GetBuffSlot() => slot.ToStr();

    public void Update(BuffSlotUpdateCtx ctx)
    {
    }

    public void AfterEntityAddBuff(Entity entity)
    {
        if (keepsOnlyNewest && entity.BuffSlots.GetValueOrDefault(GetBuffSlot()) is [_, .., var newest])
            entity.BuffSlots[GetBuffSlot()] = [newest];
    }
}

/// <summary>Damage uses the shield up first; a new shield replaces the old.</summary>
public sealed class ShieldBuffRunner() : PassiveBuffRunner(ZoBuffSlot.Shield, keepsOnlyNewest: true);

/// <summary>Marks a lack of Health.</summary>
public sealed class SickBuffRunner() : PassiveBuffRunner(ZoBuffSlot.Sick, keepsOnlyNewest: true);

/// <summary>Marks a lack of Water.</summary>
public sealed class ThirstyBuffRunner() : PassiveBuffRunner(ZoBuffSlot.Thirsty, keepsOnlyNewest: true);

/// <summary>Marks a lack of Food.</summary>
public sealed class HungryBuffRunner() : PassiveBuffRunner(ZoBuffSlot.Hungry, keepsOnlyNewest: true);

/// <summary>Takes a normal hit down to the least damage there is.</summary>
public sealed class InvincibleBuffRunner() : PassiveBuffRunner(ZoBuffSlot.Invincible, keepsOnlyNewest: false);
