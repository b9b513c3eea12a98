/*
 * Spawns demons around a portal one at a time until its progress reaches 1, then closes it. Update
 * decides whether a demon may come now, and ReleaseDemon picks its kind from the progress, equips
 * it and ends the portal after the last one. A target team in the item's extra properties selects
 * the short wave and removal at the end; without it the portal becomes collectable. KindAt and
 * MakeHostile also serve BrokenDishRunner, so changes to them or to the creature tree affect both
 * fights.
 */
namespace ZoServer.Rules;

/// <summary>
/// Releases demons of rising strength: five when it is aimed at a team, twenty when it is found in the wild.
/// </summary>
public sealed class CrackPortalRunner()
    : AbsMachineRunner<CrackPortalRunner>(PlaceItem.CrackPortal), IFrequencyController
{
    private const int MinGap = 100, MaxGap = 200;
    private const int MaxAlive = 5;
    private const int TargetedWave = 5, WildWave = 20;
    private const int SwornHate = 101;
    private const float AreaSkillChance = 0.5f;
    private const string AreaSkill = "AoeCastAttack";
    private const string StrongestKind = "Troll";

    /// <summary>The kinds of raider, weakest first.</summary>
    public static readonly StringRandomTree CrackCreatureTree = new()
    {
        probability = 1,
        subItems =
        [
            Kind("raider", 0.1f), Kind("Goblin", 0.1f), Kind("Orc", 0.1f), Kind("DarkWizard", 0.1f), Kind("Ogre", 0.1f),
            Kind("Undead", 0.25f), Kind(StrongestKind, 0.25f),
        ],
    };

    private static readonly string[] m_Buffs = ["ImmediatelyReduceBlood", "Bleeding", "Shield"];

    public Dictionary<int, int>? Records { get; set; }

    /// <summary>Gives every other raider an area skill of its own, with one random effect.</summary>
    public static void SetAoeSkill(Entity raider)
    {
        // The draw comes first, so half of the calls end before the template is looked up; a
        // missing template leaves the raider without the skill.
        if (ZoRandom.Range(0f, 1f) < AreaSkillChance
            || TemplateMgr.Instance.BattleSkills.GetItem(AreaSkill) is not { } template)
            return;

        var buff = ZoBuffCreatorMgr.Instance.QuickGet(ZoRandom.Choose(m_Buffs));
        // The template is shared through BattleSkills, so the buff goes into a copy; writing to
        // the template itself would change the skill for later raiders too.
        var skill = ZoTools.DeepCopy(template);
        skill.DefaultProps = new() { [buff.BuffSlot ?? nameof(ZoBuffSlot.Immediately)] = buff };
        raider.SkillProps[AreaSkill] = skill;
    }

    public override void Update(MachineRunCtx ctx)
    {
        // The schedule is tested first, which keeps the chunk and seat searches to the frames that
        // are due. With five demons alive, nothing is released until one of them is gone.
        if (this.IsNextTimeStamp(0, ctx.FrameCount, MinGap, MaxGap) && ctx.Machine.Progress < 1
            && ctx.AreChunksLoaded(ZoTools.DefaultNeighborGetter, radius: 2)
            && ctx.AliveCount() < MaxAlive
            && ctx.TryFindFreeSeat(out var seat))
            ReleaseDemon(ctx, seat);
    }

    /// <summary>The kind of raider at a point of a wave, from 0 to 1.</summary>
    internal static string KindAt(float progress) => CrackCreatureTree.RandomByValue(progress, 0, 1) ?? StrongestKind;

    /// <summary>What the raiders of portals and of the dish share.</summary>
    internal static void MakeHostile(Entity raider, int frame)
    {
        raider.EnergyDefenseProps[ZoEnergyType.Psionic] = 1;
        raider.AddHate(Entity.PlayerType, SwornHate, frame);
        SetAoeSkill(raider);
    }

    private static bool IsTargeted(MachineRunCtx ctx) => ctx.Item.ExtraProps.ContainsKey(PlaceItem.TargetTeamProp);

    /// <summary>
    /// Builds one leaf of the tree. The shares add up to 1 (five times 0.1 plus twice 0.25),
    /// matching the 0 to 1 range that KindAt passes.
    /// </summary>
    private static StringRandomTree Kind(string template, float share) =>
        new() { defaultItem = template, probability = share };

    private static void ReleaseDemon(MachineRunCtx ctx, Int2 seat)
    {
        var isTargeted = IsTargeted(ctx);
        var wave = isTargeted ? TargetedWave : WildWave;
        ctx.SpawnFighter(KindAt(ctx.Machine.Progress), seat, wave, demon =>
        {
            demon.RaceType = ZoRaceType.Demon;
            demon.Faction = ctx.OwnFaction();
            // The cast cuts off the fraction, so a draw of 4.9 gives 4 books.
            demon.DropItems = [new ItemStack("stc", 1), new ItemStack("book", (int)ZoRandom.Range(1f, 5f))];
            demon.JoinOutpost(ctx.DataMgr.Config, wave, ZoOnKillFuncId.OnKillDropItem);
            MakeHostile(demon, ctx.FrameCount);
        });

        // Progress is read again after the spawn, so the demon that completes the wave also ends
        // the portal in the same update.
        if (ctx.Machine.Progress < 1)
            return;
        if (isTargeted)
            ctx.DataActor.RemovePlaceItem(ctx.Item.uuid);
        else
            ctx.SwitchMachine(ZoMachineType.collectable);
    }
}
