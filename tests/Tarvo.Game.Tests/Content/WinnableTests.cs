/*
 * Calculates from the shipped tables, without running a world, whether everything can be obtained,
 * whether each kind of work has a job, and whether a well-equipped team survives the wave at the
 * dish. Progression works out what can be reached from a set of starting items. For the fight,
 * InBestGear equips one colonist who stands for the whole team, DishRaider builds each opponent,
 * and FightTheWave adds up the blows. Some tests change the loaded templates, so the constructor
 * loads the content for each test.
 */
using static Tarvo.Game.Tests.Content.ShippedContent;

namespace Tarvo.Game.Tests.Content;

public sealed class WinnableTests : IDisposable
{
    private const int TeamSize = 7;
    private const int RaidersAtOnce = 10;
    /// <summary>
    /// With a dose threshold of 50, ten hits bring Health from 100 to 50 and the eleventh takes it
    /// below, hence (100 - 50) / 5 + 1 = 11 hits between doses.
    /// </summary>
    private const int HealthLostPerHit = 5;

    private readonly Sandbox _sandbox = new();

    public WinnableTests() => GameContent.LoadShipped();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Every_item_building_and_node_can_be_reached_without_luck_in_loot_or_trade()
    {
        var reached = new Progression(
            NewWorld.biomeUnitConfig.Values.SelectMany(biome => Leaves(biome.itemRandomTree)),
            Colonist.Backpack!.IterStacks().Select(stack => stack.ItemName));

        var items = Templates.ZoItems.Values.Where(item => !item.IsInternalItem());
        Assert.Empty(items.Select(item => item.UniqueName).Except(reached.Items));
        Assert.Empty(
            Places.Where(place => place.BuildingType != "").Select(place => place.uuid).Except(reached.Standing));
        Assert.Empty(Templates.ResearchNodes.Values().Select(node => node.uuid).Except(reached.Nodes));
        Assert.Contains(PlaceItem.Rocket, reached.Standing);
    }

    [Fact]
    public void The_rocket_needs_the_dish_but_no_biome_beyond_the_meadow()
    {
        var meadow = Leaves(NewWorld.biomeUnitConfig["normal"].itemRandomTree).ToList();
        Assert.Contains(PlaceItem.Rocket, new Progression(meadow, windfalls: ["stc", "book"]).Standing);

        // The second progression starts with more than the first, so only the missing dish can
        // keep the rocket out of reach.
        Templates.placeItemTemplates.RemoveItem(PlaceItem.BrokenDish);
        Assert.DoesNotContain(
            PlaceItem.Rocket, new Progression(meadow, windfalls: ["stc", "book", .. TraderGear]).Standing);
    }

    [Fact]
    public void Every_kind_of_work_has_a_job()
    {
        var offered = new HashSet<PoiType>();
        foreach (var (template, type, _) in Machines)
        {
            // The settings below go into a copy, which leaves the templates unchanged. The machine
            // type must be set before GetMachine is called, and the power and plans before
            // FromItem reads the place.
            var place = ZoTools.DeepCopy(template);
            place.MachineType = type;
            var machine = place.GetMachine()!;
            machine.PowerProvider = "generator";
            machine.Formulas.ForEach(formula => formula.PlanCount = 1);
            offered.UnionWith(ZoPoi.FromItem(place).Select(point => point.Tag));
        }

        Assert.Empty(Entity.TaskPoi.Except(offered));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_team_in_the_best_gear_outlasts_the_wave_at_the_dish(int difficulty)
    {
        // The difficulty is written into the entity templates before the hero and the raiders are
        // created from them. A key such as Entity.player.a.b splits into Entity, player and a.b,
        // since the limit of three leaves later dots in the path; settings with another prefix are
        // passed over.
        foreach (var (key, value) in Templates.Difficulties[difficulty].Settings)
        {
            if (key.Split('.', 3) is ["Entity", var id, var path])
                ZoTools.SetNestedProperty(Templates.EntityTemplates.GetItem(id)!, [new(path, value)]);
        }
        var hero = InBestGear(LevelQuality.Legendary);
        var medicine = Templates.ZoItems["high_medicine"];

        var (hitsTaken, worstHit) = FightTheWave(hero);

        // A colonist takes a dose once Health has fallen below its threshold, and must live that long.
        var hitsBetweenDoses = (100 - hero.GetProp(SurvivalProp.HealthResumeMin)) / HealthLostPerHit + 1;
        // The damage taken between two doses must leave at least 1 blood, and one dose must be
        // able to restore it in full.
        Assert.InRange(hitsBetweenDoses * worstHit, 1, hero.GetMaximumBlood() - 1);
        Assert.InRange(hitsBetweenDoses * worstHit, 1, medicine.AsTagCount("Blood"));
        Assert.InRange(hitsTaken / TeamSize / hitsBetweenDoses, 0, 20);
    }

    [Fact]
    public void Lesser_gear_does_not()
    {
        var hopeful = InBestGear(LevelQuality.Excellent);

        // A worst hit above half of the maximum means that two such hits kill.
        Assert.True(FightTheWave(hopeful).WorstHit > hopeful.GetMaximumBlood() / 2);
    }

    private static Entity InBestGear(LevelQuality quality)
    {
        var colonist = Templates.EntityTemplates.CreateItemFrom("player")!;
        colonist.BaseCritRate = 0;
        foreach (var slot in Entity.DefendSlots.Append(EquipSlot.WEAPON))
        {
            var (mark, rating) = slot == EquipSlot.WEAPON ? ("weapon", "weapon") : (slot.ToStr(), "defense");
            var best = Templates.ZoItems.Values.Where(item => item.IsContainsTag(mark))
                .MaxBy(item => item.AsTagCount(rating))!;
            colonist.Backpack!.TryAddStack(new ItemStack(best.UniqueName, 1) { Quality = quality }, out var uuid);
            colonist.Backpack.SetSlot(slot.ToStr(), uuid);
        }
        return colonist;
    }

    /// <summary>The team fells the raiders one by one while all ten strike back; nobody lands a critical hit.</summary>
    private static (float HitsTaken, float WorstHit) FightTheWave(Entity hero)
    {
        var swing = hero.GetAnim("attack1", hero.GetWeaponInfo().Item2!.UniqueName);
        // A blow takes as long as the slower of cooldown and animation: a 1.2 second swing at
        // speed 2 lasts 0.6 seconds, which outweighs a cooldown of 0.5.
        var secondsPerBlow =
            Math.Max(hero.NormalAttackCoolDown, AnimatorHashToNameCache.GetDuration(swing.name!) / swing.speed);
        var (hitsTaken, worstHit) = (0f, 0f);
        for (var sent = 0; sent < NewWorld.BrokenDishRaiderLimit; sent++)
        {
            var raider = DishRaider((float)sent / NewWorld.BrokenDishRaiderLimit);
            // Damage is rounded down and blows are rounded up: 95 blood against 10.7 damage needs
            // 10 blows. Damage below 1 would give infinitely many, which fails the range check on
            // doses.
            var blows = MathF.Ceiling(
                raider.GetProp(SurvivalProp.Blood) / MathF.Floor(NormalSkill.CalcDamage(hero, raider, out _)));
            // Ten blows of 0.7 seconds shared by seven fell a raider in 1 second; ten raiders with
            // a cooldown of 2 seconds land 5 hits in that time.
            hitsTaken += blows * secondsPerBlow / TeamSize * RaidersAtOnce / raider.NormalAttackCoolDown;
            worstHit = Math.Max(worstHit, NormalSkill.CalcDamage(raider, hero, out _));
        }
        return (hitsTaken, worstHit);
    }

    /// <summary>
    /// Progress runs from 0 to just under 1 over the wave, and decides the kind of raider as well
    /// as its attack and defence.
    /// </summary>
    private static Entity DishRaider(float progress)
    {
        var raider =
            Templates.EntityTemplates.CreateItemFrom(CrackPortalRunner.CrackCreatureTree.RandomByValue(progress))!;
        raider.BaseCritRate = 0;
        raider.SetProp("ForceAttack", BrokenDishRunner.CalcAtk(progress));
        raider.SetProp("ForceDefense", BrokenDishRunner.CalcDfs(progress));
        return raider;
    }
}
