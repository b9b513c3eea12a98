/*
 * Checks the rules an entity applies to its own data: work order, skill experience, damage and
 * shields, combat values, hate, survival props, animations and extra props. It also covers
 * patching JSON text by paths. Most tests set up an Entity directly through its dictionaries and
 * compare the results of its methods, and some read the sandbox's error list to tell a silent
 * default from a logged one.
 */
namespace Tarvo.Game.Tests.Data;

public sealed class EntityTests : RecordTest
{
    [Fact]
    public void WorkIsOrderedByClampedPriorityThenByKind()
    {
        var colonist = new Entity();
        Assert.Equal(Entity.TaskPoi, colonist.GetOrderedTaskPoi(out _));

        colonist.TaskPriorities =
            new() { ["RESEARCH"] = int.MinValue, ["SEW"] = 0, ["HEAL"] = 2, ["COOK"] = 100_000_000 };
        colonist.GetTaskPriorities(out var isChanged);

        Assert.True(isChanged);
        // Lower numbers come first. RESEARCH is raised from int.MinValue to the lowest priority,
        // ties with SEW at 0 and follows it by kind. Kinds without an entry come between 0 and
        // HEAL's 2, and COOK with its huge number is left out.
        Assert.Equal(
            "SEW RESEARCH CONSTRUCT PLANT MINING COLLECTABLE FORGE BASE_CRAFT MOVABLE HEAL",
            string.Join(' ', colonist.GetOrderedTaskPoi(out isChanged)));
        Assert.False(isChanged);
    }

    /// <summary>
    /// Level 9 needs 10,000 to rise and level 19 needs 30,000. A rise resets the experience, so a
    /// gain of 5000 at level 0 gives level 1 with 0 left over, not several levels. At level 20
    /// nothing more is collected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 999, 0, 999)]
    [InlineData(0, 0, 5000, 1, 0)]
    [InlineData(9, 9999, 1, 10, 0)]
    [InlineData(10, 11000, 999, 10, 11999)]
    [InlineData(19, 29999, 1, 20, 0)]
    [InlineData(20, 0, 500, 20, 0)]
    public void ExperienceRaisesOneLevelAtATime(int level, int exp, int gain, int newLevel, int newExp)
    {
        // Level and experience share one int: the level sits above the low 16 bits, which hold the
        // experience.
        var cook = new Entity { SkillLevel = { ["Cook"] = level * 65536 + exp } };

        cook.AddSkillExp(GrowthSkill.Cook, gain);

        Assert.Equal((newLevel, newExp), (cook.GetSkillLevel("Cook"), cook.GetSkillExp(GrowthSkill.Cook)));
    }

    /// <summary>
    /// A result of -1 means that value is left unchanged. A shield of 30 takes 30 of the 50 and
    /// blood drops by 20. A shield of 0.5 absorbs the 50 and is used up, while -60 absorbs it with
    /// 10 to spare. Blood stops at 0 even for a hit of 500.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50, -1)]
    [InlineData(30, 50, 80, 0)]
    [InlineData(0.5f, 50, -1, 0)]
    [InlineData(-60, 50, -1, 10)]
    [InlineData(0, 500, 0, -1)]
    public void AHitIsSplitBetweenShieldAndBlood(float shield, int hit, int blood, float shieldLeft)
    {
        var target = new Entity { Props = { ["Blood"] = 100 } };
        target.AddBuff(ZoBuff.QuickCreate(ZoBuffSlot.Shield, 100, "ShieldValue", [shield]));

        target.TryReduceBlood(hit, out var newBlood, out var newShield);

        Assert.Equal((blood, shieldLeft), (newBlood, newShield));
        // Setting the shield to 0 also removes its buff from the slot, not just the value.
        Assert.False(target.SetShield(0));
        Assert.Empty(target.BuffSlots["Shield"]);
    }

    [Fact]
    public void CombatValuesFollowTheGearUnlessTheyAreForced()
    {
        Retag("base_gun_01", "weapon,10,remote_weapon");
        Retag("base_head_01", "defense,8");
        var fighter =
            new Entity { entityType = "player", TeamName = "ann", Props = { ["BaseAttack"] = 7, ["BaseDefense"] = 2 } };
        fighter.SkillLevel["RemoteAttack"] = 5 << 16;
        Assert.Equal((7f, 2f, 4f, 20), Values());

        // The sword is replaced by the next call and must not stay in the backpack, which later
        // holds just the gun and the helmet.
        fighter.ForceSetEntityWeapon(new ItemStack("base_sword_01", 1));
        fighter.ForceSetEntityWeapon(new ItemStack("base_gun_01", 1)
        {
            Quality = LevelQuality.Legendary,
            EnergyType = ZoEnergyType.Magic,
        });
        fighter.Backpack.TryAddStack(
            new ItemStack("base_head_01", 1) { Quality = LevelQuality.Normal }, out var helmet);
        fighter.Backpack.SetSlot("HEAD", helmet);
        Assert.Equal((44.883f, 30f, 20f, 32), Values());
        Assert.Equal((2, "base_gun_01"), (fighter.Backpack.GetStackCount(), fighter.weaponUuid));
        Assert.Equal(
            (ZoEnergyType.Magic, 0.1f), (fighter.GetAtkEnergyType(), fighter.GetEnergyDefense(ZoEnergyType.Physical)));

        (fighter.Props["ForceAttack"], fighter.Props["ForceDefense"]) = (35, 3);
        // The forced values replace attack and defence outright, while range and critical rate
        // still come from the gear.
        Assert.Equal((35f, 3f, 20f, 32), Values());

        (float, float, float, int) Values() =>
            (MathF.Round(fighter.GetAttack(), 3), fighter.GetDefense(),
                fighter.GetAttackRange(), fighter.GetCritRate());
    }

    /// <summary>
    /// The team is looked up first, then the uuid, then the entity type, and the first entry found
    /// decides: ann at 10 beats bob at 80, but bob at 80 beats player at 10. Enmity starts at 50.
    /// </summary>
    [Theory]
    [InlineData("player,50", true)]
    [InlineData("player,49", false)]
    [InlineData("bob,80,ann,10", false)]
    [InlineData("player,10,bob,80", true)]
    public void TheFirstHateEntryFoundDecidesForBothSides(string hates, bool areEnemies)
    {
        var (raider, colonist) =
            (new Entity { uuid = "orc" }, new Entity { uuid = "bob", TeamName = "ann", entityType = "player" });
        foreach (var (key, value) in ZoTools.RecipeToDict<string, int>(hates))
            raider.AddHate(key, value, 0);

        // The colonist holds no hate of its own, so the second half shows that the raider's
        // entries count in both directions.
        Assert.Equal((areEnemies, areEnemies), (raider.HasEnemy(colonist), colonist.HasEnemy(raider)));
    }

    [Theory]
    [InlineData(SurvivalProp.Blood, 90, 100, 150)]
    [InlineData(SurvivalProp.Energy, 8, 1, 8)]
    [InlineData(SurvivalProp.Food, 3, -5, 0)]
    [InlineData(SurvivalProp.Water, 250, int.MaxValue, 100)]
    public void AChangedPropStaysWithinItsRange(SurvivalProp prop, int start, int delta, int result)
    {
        var colonist = new Entity { Props = { ["MaxBlood"] = 150 } };
        // SetProp stores the start value without limiting it, so water can begin at 250.
        // ChangeProp then limits the result, without wrapping round when int.MaxValue is added.
        Assert.Equal(start, colonist.SetProp(prop, start));
        Assert.Equal(result, colonist.ChangeProp(prop, delta));
    }

    [Fact]
    public void AnimationsFallBackToEmptyHandsAndThenToIdle()
    {
        var colonist = NewColonist();
        var groups = Some(colonist.AnimGroups);
        colonist.weaponUuid = "base_gun_01";

        Assert.Same(
            groups[Some(TemplateMgr.Instance.ZoItems["base_gun_01"].BodyPartProp?.PartType)], colonist.GetAnimGroup());
        Assert.Same(groups["no_weapon"].anims["crafting"], colonist.GetAnim("NONE"));
        // An unknown animation in an unknown group still yields a usable idle, at the price of one
        // logged error.
        Assert.Same(groups["no_weapon"].anims["idle"], colonist.GetAnim("dance", "harp"));
        Assert.Equal(["Cannot Get AnimName dance From Anim Group harp"], Sandbox.Errors);
        Assert.Equal(2.683, AnimatorHashToNameCache.GetDuration("哥布林_左抓"), 3);
    }

    [Fact]
    public void ExtraPropsAreReadByTypeAndIndex()
    {
        var entity =
            new Entity { ExtraProps = { [3] = new GeneralProps { ints = [4, 5], strings = ["a"], customData = [9] } } };

        // A missing entry, here key 1, gives the default without an error, unlike the bad index
        // tested below.
        Assert.Equal(
            (5, "a", 0), (entity.GetExtraProp<int>(3, 1), entity.GetExtraProp<string>(3), entity.GetExtraProp<int>(1)));
        // Asking for a list or a byte array returns the whole collection instead of one element.
        Assert.Equal(["a"], entity.GetExtraProp<List<string>>(3));
        Assert.Equal([9], entity.GetExtraProp<byte[]>(3));
        Assert.Empty(Sandbox.Errors);
        // Entry 3 exists but has no third int and no float, so both reads return 0 and log an
        // error.
        Assert.Equal((0, 0f), (entity.GetExtraProp<int>(3, 2), entity.GetExtraProp<float>(3)));
        Assert.Equal(["Wrong Index", "Wrong Index"], Sandbox.Errors);
    }

    /// <summary>
    /// Missing levels are created and skipped array places filled with null. A number in the way,
    /// such as a = 1, gives way to the array the path needs. For x[?].c the value lands on the
    /// root's c, which goes from 2 to 3. A patch that is not JSON leaves the text as it was.
    /// </summary>
    [Theory]
    [InlineData("{}", """{"a.b[2]":1}""", """{"a":{"b":[null,null,1]}}""")]
    [InlineData("""{"a":1,"c":2}""", """{"a[0].b":true,"x[?].c":3}""", """{"a":[{"b":true}],"c":3}""")]
    [InlineData("{}", "not json", "{}")]
    public void JsonIsPatchedByPaths(string text, string patch, string result) =>
        Assert.Equal(result, Entity.UpdateJsonFromJson(text, patch));
}
