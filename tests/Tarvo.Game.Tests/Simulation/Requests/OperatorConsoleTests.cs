/*
 * Drives the text console the way a player does: commands go in as chat text from Ann, and the
 * tests read the effect from backpacks, entities, the server's error list and the tips sent back.
 * Commands do nothing until the switch word has been typed, so the tests call Unlock before
 * expecting a result. Type carries the text as a user input request, and Unlock is just Type with
 * the switch word.
 */
namespace Tarvo.Game.Tests.Simulation;

public sealed class OperatorConsoleTests : ColonyScene
{
    /// <summary>
    /// The loop end is exclusive: 1 to 4 gives 1+2+3 = 6. Nested variables are pasted as text, so
    /// 01, 02, 11 and 12 add up to 26.
    /// </summary>
    [Theory]
    [InlineData("/Give wood 5", 5)]
    [InlineData("Give wood 5", 0)]
    [InlineData("/Give wood -5", 0)]
    [InlineData("/Give wood many", 0)]
    [InlineData("/Loop i 1 4 1 Give wood {i}", 6)]
    [InlineData("/Loop i 0 2 1 Loop k 1 3 1 Give wood {i}{k}", 26)]
    [InlineData("/Loop i 3 3 1 Give wood 1", 0)]
    public void Commands_work_only_after_the_switch_word(string text, float wood)
    {
        Type(text);
        Assert.Equal(0, Server.Count(Ann.Colonist, "wood"));

        Unlock();
        Type(text);

        Assert.Equal(wood, Server.Count(Ann.Colonist, "wood"));
        Assert.Empty(Server.Errors);
    }

    /// <summary>
    /// A zero step, missing arguments and five nested loops give nothing, while the huge range
    /// stops after 1000 passes.
    /// </summary>
    [Theory]
    [InlineData("/Loop i 0 5 0 Give wood 1", 0)]
    [InlineData("/Loop i 0 5", 0)]
    [InlineData("/Loop i 0 2147483647 1 Give wood 1", 1000)]
    [InlineData("/Loop a 0 1 1 Loop b 0 1 1 Loop c 0 1 1 Loop d 0 1 1 Loop e 0 1 1 Give wood 1", 0)]
    public void A_loop_without_end_is_cut_short_with_a_log_line(string text, float wood)
    {
        Unlock();
        Type(text);

        Assert.Equal(wood, Server.Count(Ann.Colonist, "wood"));
        Assert.Contains("Loop", Assert.Single(Server.Errors));
    }

    [Fact]
    public void The_tools_give_spawn_and_arm()
    {
        var crate = Server.Place(Crate, new Int2(9, 0));
        Unlock();

        Type("/Give base_sword_01 1 99 0");
        var sword = Assert.Single(Ann.Colonist.Backpack.IterStacks());
        Assert.Equal((LevelQuality.Legendary, ZoEnergyType.Physical), (sword.Quality, sword.EnergyType));

        Type("/EndBattleTest");
        Assert.Equal(1 + 40, Ann.Colonist.Backpack.GetItemCountSum());

        // An underscore leaves an argument unset. The crate placed above is what the raider gets
        // as its OpMachineUuid.
        Type("/AddEntity Orc _ _ raider orc_axe setRaider");
        var orc = Entities.Single(entity => entity.templateUuid == "Orc");
        Assert.Equal(("orc_axe", orc.Name, crate.uuid), (orc.weaponUuid, orc.Faction, orc.OpMachineUuid));
        Assert.True(orc.HasEnemy(Ann.Colonist));
        Type("/AddEntity trader _ _ player");
        Assert.False(Entities.Single(entity => entity.templateUuid == "trader").HasEnemy(Ann.Colonist));

        Type("/AutoSave off");
        Assert.False(Server.Actor.AutoSave);
        Assert.Empty(Server.Errors);
    }

    /// <summary>Each line gets one answer, and none shows the switch word, a secret setting, however typed.</summary>
    [Theory]
    [InlineData(false, "TarvoOperator")]
    [InlineData(false, "/tarvooperator")]
    [InlineData(false, "/TarvoOperator now")]
    [InlineData(false, "/TarvoOperator")]
    [InlineData(true, "/Give TarvoOperator 1")]
    [InlineData(true, "/Say TarvoOperator")]
    public void No_answer_repeats_the_switch_word(bool isUnlocked, string text)
    {
        if (isUnlocked)
            Unlock();
        // Counted after Unlock, so the answer to unlocking is skipped.
        var before = Tips(Ann).Count();

        Type(text);

        var answer = Assert.Single(Tips(Ann).Skip(before));
        Assert.DoesNotContain("TarvoOperator", answer, StringComparison.OrdinalIgnoreCase);
    }

    private void Unlock() => Type("/TarvoOperator");

    private void Type(string text) => Ann.Request(ZoMessageType.TO_SERVER_USER_TEXT_INPUT, text);
}
