/*
 * Stages raids on a running test server and checks who comes, how strong they are and when the
 * wave ends. Buildings are placed or awaited, the clock is moved by Frame or by ticks, and
 * creatures are found through the building that brought them. FightOff kills them as they appear,
 * which makes room for the next ones. The last test uses no building: it kills marked goblins and
 * watches the difficulty standard.
 */
namespace Tarvo.Game.Tests.Rules;

public sealed class RaidTests() : RunnerTest(chunkRadius: 3)
{
    [Fact]
    public void APortalOpensNearAPlayerSendsFiveRaidersAtOnceAndCloses()
    {
        Server.Frame += 23_900;
        Server.Tick();
        Assert.Empty(Placed(PlaceItem.CrackPortal));
        // 41 steps of 1,200 frames span 49,200 frames, a little over two days of 24,000. The loop
        // stops at the first portal, before its raiders are awaited below.
        for (var hour = 0; hour < 41 && Placed(PlaceItem.CrackPortal).Count == 0; hour++)
        {
            Server.Frame += 1200;
            Server.Tick();
        }

        var portal = Assert.Single(Placed(PlaceItem.CrackPortal));
        Assert.Equal(Ann.Name, portal.ExtraProps["TargetTeam"]);
        Assert.InRange(Vector3.Distance(portal.GetPos(), Colonist.position), 8, 12);
        Server.Tick(1200);
        var raiders = BroughtBy(portal);
        Assert.Equal(5, raiders.Count(raider => !raider.IsDead));
        Assert.False(Exists(portal));
        raiders.ForEach(raider => Kill(raider, Colonist));

        Assert.Equal(["raider", "Orc", "Ogre", "Undead", "Troll"], raiders.Select(raider => raider.templateUuid));
        Assert.All(raiders, raider => Assert.True(raider.HasEnemy(Colonist)));
        Assert.Equal(5, OnTheGround("stc"));
        Assert.InRange(OnTheGround("book"), 5, 20);
    }

    [Fact]
    public void AWildPortalWaitsAtFiveAliveAndCanBeMinedAfterTwenty()
    {
        var portal = Server.Place(PlaceItem.CrackPortal, Site);
        Server.Tick(1200);
        Assert.Equal(5, BroughtBy(portal).Count);

        var demons = FightOff(portal, () => portal.MachineType == ZoMachineType.collectable);

        Assert.Equal(20, demons.Count);
        Assert.Equal(7, demons.DistinctBy(demon => demon.templateUuid).Count());
        var skills = demons.Select(demon => demon.SkillProps.GetValueOrDefault("AoeCastAttack")).OfType<BattleSkill>();
        Assert.True(skills.Select(skill => Assert.Single(skill.DefaultProps).Key).Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(100, 101)]
    [InlineData(5, 6)]
    public void TheDishsWaveGrowsStrongerAndRunsToItsEnd(int limit, int count)
    {
        Server.Config.BrokenDishRaiderLimit = limit;
        var dish = Server.Place(PlaceItem.BrokenDish, Site, Ann.Name);

        var aliens = FightOff(dish, () => dish.MachineType == ZoMachineType.normal);
        Server.Tick(30);

        // The wave is one longer than the limit, 101 for 100 and 6 for 5. Attack still climbs by
        // about 20 and defence by about 25 in both, so the growth is spread over the length of the
        // wave.
        Assert.Equal((count, 0), (aliens.Count, BroughtBy(dish).Count));
        Assert.Equal(TemplateMgr.Instance.MaxDfs + 10, aliens[0].GetAttack());
        Assert.InRange(aliens[^1].GetAttack() - aliens[0].GetAttack(), 19, 20);
        Assert.InRange(aliens[^1].GetDefense() - aliens[0].GetDefense(), 24, 25);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void EveryThirdClearedOutpostRaisesTheStandardUpToTheDishs(int round, bool rises)
    {
        var config = Server.Config;
        (config.DynDifficultyRound, config.DynDifficultyCounter, config.StdDfsCost) = (round, 0, 2);
        // The local refers to the object held by the config, so the checks below see a rise only
        // if that object is changed in place.
        var standard = config.NowStdDifficulty = new StdDifficulty { Atk = 1, Dfs = 1 };
        config.TryUpdateBestEquip(new ItemStack("base_sword_01", 1));
        config.TryUpdateBestEquip(new ItemStack("base_head_01", 1) { Quality = (LevelQuality)1000 });

        // Two kills clear an outpost, as ints = [2] sets, so factions a, a, b, b, c, c make three
        // outposts. The check precedes each kill: with a round of 3 the standard may move only at
        // the sixth, and with 0 or -1 it stays at (1, 1).
        foreach (var outpost in "aabbcc")
        {
            Assert.Equal((1, 1), (standard.Atk, standard.Dfs));
            Kill(Server.Spawn("Goblin", Site, "raider", goblin =>
            {
                goblin.Faction = $"{outpost}";
                goblin.ExtraProps[(int)ZoEntityExtraProps.OutpostLimit] = new GeneralProps { ints = [2] };
                goblin.OnKillFuncList.Add((int)ZoOnKillFuncId.OnKillUpdateDyn);
            }));
        }

        var sword = (int)ZoItem.AsTagCount("base_sword_01", "weapon");
        Assert.Equal(
            rises ? (BrokenDishRunner.CalcAtk(0), sword - config.StdDfsCost) : (1, 1), (standard.Atk, standard.Dfs));
    }
}
