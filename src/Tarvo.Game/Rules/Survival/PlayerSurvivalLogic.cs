/*
 * Applies hunger, thirst, healing and wasting to a colonist each tick, then lets it eat from its
 * own backpack. Update runs the natural changes first, so eating already sees the lowered values.
 * The entity's own properties supply the periods and thresholds: the ResumeMin values decide when
 * blood may return and when eating starts, the BloodMin values when a status shows. Property
 * changes of one tick are gathered into a single message, while eating goes through
 * ProcessUseItem.
 */
namespace ZoServer.Rules;

/// <summary>Colonists get hungry and thirsty, heal when fed, waste away when not, and eat what they carry.</summary>
public sealed class PlayerSurvivalLogic : ISurvivalLogic
{
    /// <summary>Blood comes and goes in hundredths of the maximum.</summary>
    private const int BloodSteps = 100;

    /// <summary>
    /// Each row ties a need to the threshold under which its buff slot is filled; a further status
    /// needs only another row.
    /// </summary>
    private static readonly (SurvivalProp Prop, SurvivalProp BloodMin, string Slot)[] Statuses =
    [
        (SurvivalProp.Food, SurvivalProp.FoodBloodMin, nameof(ZoBuffSlot.Hungry)),
        (SurvivalProp.Water, SurvivalProp.WaterBloodMin, nameof(ZoBuffSlot.Thirsty)),
        (SurvivalProp.Health, SurvivalProp.HealthBloodMin, nameof(ZoBuffSlot.Sick)),
    ];

    /// <summary>How far each need is from full, or 0 while it is high enough for Blood to come back.</summary>
    public static (int food, int water, int health) GetSurvivalLacked(Entity entity) =>
        (Lack(entity, SurvivalProp.Food, SurvivalProp.FoodResumeMin),
            Lack(entity, SurvivalProp.Water, SurvivalProp.WaterResumeMin),
            Lack(entity, SurvivalProp.Health, SurvivalProp.HealthResumeMin));

    public string GetLogicId() => Entity.PlayerType;

    public void Update(SurvivalLogicCtx ctx)
    {
        ChangePropByNatural(ctx);
        EatImmediately(ctx);
    }

    /// <summary>
    /// With a maximum of 100 and a threshold of 80, a value of 70 lacks 30 while 80 or 85 lacks 0.
    /// The result is thus either 0 or the whole distance to the maximum.
    /// </summary>
    private static int Lack(Entity entity, SurvivalProp prop, SurvivalProp threshold) =>
        entity.GetProp(prop) < entity.GetProp(threshold) ? entity.GetMaximumProp(prop) - entity.GetProp(prop) : 0;

    private static void ChangePropByNatural(SurvivalLogicCtx ctx)
    {
        var entity = ctx.Target;
        ToAnyChangeProp? change = null;
        if (IsDue(SurvivalProp.BaseFoodConsume))
            Change(SurvivalProp.Food, -1);
        if (IsDue(SurvivalProp.BaseWaterConsume))
            Change(SurvivalProp.Water, -1);

        // A maximum of 250 gives steps of 2; below 100 the division yields 0, and Max keeps the
        // step at 1 so that blood still moves.
        var bloodStep = Math.Max(1, entity.GetMaximumProp(SurvivalProp.Blood) / BloodSteps);
        if (IsDue(SurvivalProp.BaseBloodResume) && GetSurvivalLacked(entity) == (0, 0, 0))
            Change(SurvivalProp.Blood, bloodStep);
        if (IsDue(SurvivalProp.BaseBloodConsume) && entity.IsWaterFoodHealthLacked())
            Change(SurvivalProp.Blood, -bloodStep);

        // Stays null on ticks when nothing was due, and then no message is sent.
        if (change is not null)
            ctx.DataActor.ProcessPropChange(change);
        foreach (var (prop, bloodMin, slot) in Statuses)
            ShowStatus(ctx, slot, entity.GetProp(prop) < entity.GetProp(bloodMin));

        // The property holds a period in frames: 20 is due at frames 20, 40 and so on. Zero or
        // less is never due, which also keeps the remainder from dividing by zero.
        bool IsDue(SurvivalProp period) => entity.GetProp(period) is > 0 and var frames && ctx.FrameCount % frames == 0;

        // Changes the entity at once, so the blood tests above already see this tick's food and
        // water, and records the result for the message.
        void Change(SurvivalProp prop, int delta)
        {
            change ??= new ToAnyChangeProp { EntityUuid = entity.uuid };
            change.Props[prop] = entity.ChangeProp(prop, delta);
        }
    }

    /// <summary>The entity's actor notices the slot filling or emptying and tells the clients.</summary>
    private static void ShowStatus(SurvivalLogicCtx ctx, string slot, bool isOn)
    {
        if (!ctx.Target.BuffSlots.TryGetValue(slot, out var buffs))
            ctx.Target.BuffSlots[slot] = buffs = [];
        // Reads as isOn == (Count > 0): only a real switch goes further, so an unchanged status
        // does not mark the entity every tick.
        if (isOn == buffs.Count > 0)
            return;

        if (isOn)
            buffs.Add(new ZoBuff { BuffSlot = slot, Duration = int.MaxValue });
        else
            buffs.Clear();
        ctx.DataActor.MarkChanged(ctx.Target);
    }

    private static void EatImmediately(SurvivalLogicCtx ctx)
    {
        // Serves only to decide which needs call for food; EatToResume measures each need again
        // when its turn comes.
        var (food, water, health) = GetSurvivalLacked(ctx.Target);
        if (food > 0)
            EatToResume(SurvivalProp.Food, ctx);
        if (water > 0)
            EatToResume(SurvivalProp.Water, ctx);
        if (health > 0)
            EatToResume(SurvivalProp.Health, ctx);
    }

    /// <summary>Eats until the prop is full, the poorest fare first and nothing that makes sick.</summary>
    private static void EatToResume(SurvivalProp prop, SurvivalLogicCtx ctx)
    {
        var (entity, tag) = (ctx.Target, prop.ToStr());
        var need = entity.GetMaximumProp(prop) - entity.GetProp(prop);
        var fare = entity.GetBackpack().IterStacks()
            .Where(stack => IsEdible(stack) && stack.AsTagCount(tag) > 0)
            .OrderBy(stack => stack.AsTemplateTagCount(tag))
            .ToList();
        // Need 25 with 10 per unit asks for 3 units; a stack of 2 covers 20 and leaves 5 for the
        // next stack. The fare was copied to a list beforehand, so using items up cannot disturb
        // this loop.
        foreach (var stack in fare)
        {
            if (need <= 0)
                return;

            var perUnit = stack.AsTemplateTagCount(tag);
            // A clone carries the portion's count, leaving the backpack's own stack for
            // ProcessUseItem to reduce.
            var portion = stack.ZoClone();
            portion.ItemCount = Math.Min(MathF.Ceiling(need / perUnit), stack.ItemCount);
            ctx.DataActor.ProcessUseItem(new ToAnyUseItem { OwnerUuid = entity.uuid, Stack = portion });
            need -= (int)(perUnit * portion.ItemCount);
        }
    }

    /// <summary>
    /// An item that lowers Health is refused however hungry the colonist is; one that leaves Health
    /// alone passes.
    /// </summary>
    private static bool IsEdible(ItemStack stack) =>
        (ZoItem.IsContainsTag(stack.ItemName, UsageTags.Eat)
            || ZoItem.IsContainsTag(stack.ItemName, UsageTags.MultiEat))
        && stack.AsTagCount(nameof(SurvivalProp.Health)) >= 0;
}
