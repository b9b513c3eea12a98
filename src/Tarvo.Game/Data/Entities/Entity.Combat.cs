/*
 * Works out an entity's fighting values from its worn items, props, skills and buffs, and writes
 * its hate and buff tables. Attack, defence and range are computed anew on each call. A hit goes
 * through TryReduceBlood, which only calculates; the caller stores the results, the shield by
 * SetShield. The shield has no field of its own: GetShield and SetShield both reach it in the
 * Shield buff slot through ShieldFloats.
 */
namespace ZoServer.Data;

public sealed partial class Entity
{
    /// <summary>Props that, when positive, replace the computed attack and defence.</summary>
    public const string ForceAttackProp = "ForceAttack", ForceDefenseProp = "ForceDefense";

    /// <summary>
    /// The buff prop whose first float is the shield: points, or below 1 a share of the maximum blood.
    /// </summary>
    public const string ShieldValueProp = "ShieldValue";

    public const float MaxEnergyDfsFactor = 0.5f;
    public const float MeleeRange = 4;

    /// <summary>The hate from which on two creatures are enemies.</summary>
    public const int EnemyHate = 50;

    private const float DefaultRemoteRange = 20;
    private const float EnergyDefensePerPiece = 0.2f;
    private const float WeaponGainPerQuality = 1.2f;
    private const int LegendaryWeaponBonus = 20;
    private const int PointsPerQuality = 10;
    private const float CritRateAtTopLevel = 50;

    /// <summary>
    /// GetDefenseInfo lists armour in this order; a slot added here counts towards both defence and
    /// energy defence.
    /// </summary>
    public static readonly List<EquipSlot> DefendSlots =
        [EquipSlot.HEAD, EquipSlot.CHEST, EquipSlot.HAND, EquipSlot.LEG, EquipSlot.FOOT];

    /// <summary>
    /// A flat gain whatever the base, used for armour: a quality numbered 3 adds 30.
    /// </summary>
    public static int CalcQualityAdd(LevelQuality q) => PointsPerQuality * (int)q;

    public static float CalcWithQuality(float baseValue, LevelQuality quality) => baseValue + CalcQualityAdd(quality);

    /// <summary>
    /// Each quality step multiplies by 1.2, so base 10 at a non-legendary quality numbered 2 gives
    /// 14.4. Legendary takes one step fewer and adds 20 instead, which is worth more only while the
    /// value before the bonus is below 100.
    /// </summary>
    public static float CalcWeaponWithQuality(float baseValue, LevelQuality quality) =>
        (float)(quality == LevelQuality.Legendary
            ? baseValue * Math.Pow(WeaponGainPerQuality, (int)quality - 1) + LegendaryWeaponBonus
            : baseValue * Math.Pow(WeaponGainPerQuality, (int)quality));

    public float GetAttackRange()
    {
        if (GetWeaponInfo().item is not { } weapon)
            return attackRange > 0 ? attackRange : MeleeRange;

        // With a weapon in hand the entity's own attackRange is not consulted; the weapon's tags
        // alone decide.
        var range = weapon.AsTagCount(ItemTags.AttackRange);
        if (range > 0)
            return range;
        return weapon.IsContainsTag(ItemTags.RemoteWeapon) ? DefaultRemoteRange : MeleeRange;
    }

    /// <summary>The attack with the weapon in hand, or as it would be with <paramref name="fakeStack"/>.</summary>
    public float GetAttack(ItemStack? fakeStack = null) =>
        this.GetProp(ForceAttackProp) is > 0 and var forced ? forced : CalcAttack(fakeStack ?? GetWeaponInfo().stack);

    /// <summary>A weapon's value replaces the base attack; the two are not added.</summary>
    public float CalcAttack(ItemStack? weaponStack) =>
        weaponStack is not null && ZoItem.Find(weaponStack.ItemName) is { } weapon
            ? CalcWeaponWithQuality(weapon.AsTagCount(ItemTags.Weapon), weaponStack.Quality)
            : this.GetProp(SurvivalProp.BaseAttack);

    public float GetDefense()
    {
        if (this.GetProp(ForceDefenseProp) is > 0 and var forced)
            return forced;

        // Base 5 and one piece with a Defense count of 8 and a quality numbered 2 give 5 + 8 + 20
        // = 33.
        float defense = this.GetProp(SurvivalProp.BaseDefense);
        foreach (var (_, stack, item) in GetDefenseInfo())
            defense += CalcWithQuality(item.AsTagCount(ItemTags.Defense), stack.Quality);
        return defense;
    }

    /// <summary>The armour worn, slot by slot.</summary>
    public List<(EquipSlot slot, ItemStack stack, ZoItem item)> GetDefenseInfo()
    {
        var armour = new List<(EquipSlot, ItemStack, ZoItem)>();
        foreach (var slot in DefendSlots)
        {
            // An empty slot or a stack without a known item fails the pattern, so callers get no
            // nulls.
            if (GetWorn(slot) is ({ } stack, { } item))
                armour.Add((slot, stack, item));
        }

        return armour;
    }

    /// <summary>
    /// Five worn pieces of the type give 5 × 0.2 × 0.5 = 0.5; the entity's own EnergyDefenseProps
    /// value is added before the halving.
    /// </summary>
    public float GetEnergyDefense(ZoEnergyType type)
    {
        var defense = EnergyDefensePerPiece * GetDefenseInfo().Count(piece => piece.stack.EnergyType == type);
        return (defense + EnergyDefenseProps.GetValueOrDefault(type)) * MaxEnergyDfsFactor;
    }

    /// <summary>The chance of a critical hit, in percent.</summary>
    public int GetCritRate()
    {
        // The reach picks the skill, not the kind of weapon; a range of exactly 4 is still melee.
        var skill = GetAttackRange() <= MeleeRange ? GrowthSkill.MeleeAttack : GrowthSkill.RemoteAttack;
        // Scales linearly, so half of MaxSkillLevel adds 25 points; the cast drops the fraction.
        return BaseCritRate + (int)(GetSkillLevel(skill) * CritRateAtTopLevel / MaxSkillLevel);
    }

    public ZoRaceType GetRaceType() => RaceType != ZoRaceType.None
        ? RaceType
        : entityType switch
        {
            PlayerType => ZoRaceType.Human,
            AlienType => ZoRaceType.Alien,
            _ => ZoRaceType.Demon,
        };

    public ZoEnergyType GetAtkEnergyType()
    {
        // The weapon's energy counts only for an entity with a team name; otherwise the race
        // decides.
        if (!string.IsNullOrEmpty(TeamName) && GetWeaponInfo().stack is { EnergyType: not ZoEnergyType.None } weapon)
            return weapon.EnergyType;

        return GetRaceType() switch
        {
            ZoRaceType.Demon => ZoEnergyType.Psionic,
            ZoRaceType.Alien => ZoEnergyType.Magic,
            _ => ZoEnergyType.Physical,
        };
    }

    /// <summary>
    /// Replaces the entry instead of adding to it, so a lower value lowers the hate. HateFor also
    /// looks up uuids and entity types in this table.
    /// </summary>
    public void AddHate(string faction, int hateValue, long frameCount) =>
        HateValues[faction] = new EntityHate(hateValue, frameCount);

    /// <summary>Whether either of the two hates the other enough to fight.</summary>
    public bool HasEnemy([NotNullWhen(true)] Entity? other) =>
        other is not null && other.uuid != uuid && (Hates(other) || other.Hates(this));

    public bool IsWaterFoodHealthLacked() =>
        this.GetProp(SurvivalProp.Water) < this.GetProp(SurvivalProp.WaterBloodMin)
        || this.GetProp(SurvivalProp.Food) < this.GetProp(SurvivalProp.FoodBloodMin)
        || this.GetProp(SurvivalProp.Health) < this.GetProp(SurvivalProp.HealthBloodMin);

    public float GetShield()
    {
        if (ShieldFloats() is not { } floats)
            return 0;
        // The sign is dropped before the share test: 0.25 with a maximum blood of 200 gives 50
        // points. Fractions of a point are cut off.
        var value = Math.Abs(floats[0]);
        return (int)(value < 1 ? value * this.GetMaximumBlood() : value);
    }

    /// <summary>Sets the points of the present shield. Setting 0 ends the shield, and answers false.</summary>
    public bool SetShield(float s)
    {
        // Empties the whole slot, so ShieldFloats then finds nothing and the method answers false.
        if (Math.Abs(s) < 1e-9)
            BuffSlots.GetValueOrDefault(nameof(ZoBuffSlot.Shield))?.Clear();
        if (ShieldFloats() is not { } floats)
            return false;
        // Pass whole points: GetShield would read a value below 1 as a share, and the −1 of
        // TryReduceBlood as one point.
        floats[0] = s;
        return true;
    }

    /// <summary>Splits a hit between shield and blood, for the caller to apply; −1 means no change.</summary>
    public void TryReduceBlood(int delta, out int newBlood, out float newShield)
    {
        newBlood = -1;
        newShield = -1;
        if (delta <= 0)
        {
            ZoEngineLogger.LogErrorEnqueue("Entity.TryReduceBlood Get Delta <= 0");
            return;
        }

        // With shield 30 and blood 100, a hit of 50 gives newShield 0 and newBlood 80; a hit of 30
        // gives newShield 0 and leaves newBlood at −1.
        var shield = GetShield();
        if (shield != 0)
            newShield = Math.Max(0, shield - delta);
        if (shield < delta)
            newBlood = Math.Max(0, this.GetProp(SurvivalProp.Blood) - (int)(delta - shield));
    }

    /// <summary>
    /// Appends to the buff's slot, while ShieldFloats reads only the first entry there. The slot's
    /// runner, if one is registered, is called last so that it finds the new buff in place.
    /// </summary>
    [ZoFriendWrite("RoomDataActor")]
    public void AddBuff(ZoBuff buff)
    {
        if (buff.BuffSlot is not { } slot)
        {
            ZoEngineLogger.LogErrorEnqueue("There Is No BuffSlot In Buff Data");
            return;
        }

        if (!BuffSlots.TryGetValue(slot, out var buffs))
            BuffSlots[slot] = buffs = [];
        buffs.Add(buff.ZoClone());
        if (ZoBuffSlotRunnerMgr.Instance.Runners.TryGetValue(slot, out var runner))
            runner.AfterEntityAddBuff(this);
    }

    /// <remarks>The first entry found decides, so a mild one for a faction hides a strong one for its member.</remarks>
    private bool Hates(Entity other) =>
        HateValues.Count > 0
        && (HateFor(other.GetFaction()) ?? HateFor(other.uuid) ?? HateFor(other.entityType)) >= EnemyHate;

    /// <summary>
    /// Null means no entry and lets Hates try the next key, whereas an entry of 0 ends the search.
    /// </summary>
    private int? HateFor(string? key) =>
        key is not null && HateValues.TryGetValue(key, out var hate) ? hate.Value : null;

    /// <summary>
    /// Null when the slot is missing or empty, or its first buff has no shield floats. The result
    /// is the buff's own list, which is how SetShield's write reaches the buff.
    /// </summary>
    private List<float>? ShieldFloats() =>
        BuffSlots.GetValueOrDefault(nameof(ZoBuffSlot.Shield)) is [var shield, ..]
        && shield.Props.GetValueOrDefault(ShieldValueProp).floats is { Count: > 0 } floats
            ? floats
            : null;
}
