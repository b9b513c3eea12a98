/*
 * Exercises RoomDataMgr on the flat world of WorldFixture: who may become a user, how users and
 * connections are paired, how team money moves, what a stack is worth, and when a trade pack or a
 * difficulty measure holds. Tests that call SaveAndReopen look at a World read back from disk, so
 * they check what was stored and not just what was in memory. The price and trade tests depend on
 * the "wood" and "axe" templates the fixture registers.
 */
namespace Tarvo.Game.Tests.World;

public sealed class UsersAndMoneyTests : WorldFixture
{
    /// <summary>
    /// "ANN" differs from the existing "ann" only in case and must still be refused.
    /// </summary>
    [Theory]
    [InlineData(Team)]
    [InlineData("ANN")]
    [InlineData("")]
    [InlineData("../../escape")]
    public void A_name_that_is_taken_or_no_plain_file_name_makes_no_user(string name)
    {
        World.AddNewClientUser(Team, "first", null);

        Assert.Null(World.AddNewClientUser(name, "second", null));
        SaveAndReopen();
        // The stored hash is still "first", so a refused name neither replaced the existing user
        // nor left a second record behind.
        Assert.Equal("first", Assert.Single(World.UserMgr.Values()).Pwdsha);
    }

    [Fact]
    public void Users_and_connections_are_tied_one_to_one_until_logout()
    {
        World.AddNewClientUser(Team, null, null);
        Assert.True(World.TryAddRunTimeClient(Team, "line 1"));
        Assert.False(World.TryAddRunTimeClient(Team, "line 2"));
        Assert.False(World.TryAddRunTimeClient(OtherTeam, "line 1"));
        // One entry in each map shows that the two refused attempts left no half of a pair in
        // either direction.
        Assert.Equal((1, 1), (World.NameMapRunTimeClient.Count, World.RuntimeClientMapName.Count));

        World.LogOutUser(Team);

        Assert.True(World.TryAddRunTimeClient(OtherTeam, "line 1"));
        SaveAndReopen();
        // IsLogin is read through a nullable, and null fails Assert.False too, so this also proves
        // that the user outlived the reopening.
        Assert.False(World.UserMgr.GetItem(Team)?.IsLogin);
    }

    [Fact]
    public void A_colonist_spends_its_teams_money_which_neither_wraps_nor_goes_negative()
    {
        var team = Assert.IsType<ClientUser>(World.AddNewClientUser(Team, null, null));
        team.Money = 30;
        Spawn("colonist", 0, 0);
        World.AddEntityToTeam("colonist", Team);

        // 30 plus int.MaxValue would wrap to a negative number, so the balance has to stop at
        // int.MaxValue.
        Assert.Equal(int.MaxValue, World.ChangeMoney("colonist", int.MaxValue));
        Assert.Equal(int.MaxValue, team.Money);
        // int.MaxValue plus int.MinValue is -1, which has to come out as 0.
        Assert.Equal(0, World.ChangeMoney("colonist", int.MinValue));

        World.UpdateEntityPosition("colonist", PointIn(1, 0));
        World.SyncTeamMemberPos();
        Assert.Equal(PointIn(1, 0), team.TeamEntities["colonist"]);
    }

    /// <summary>
    /// The rows fit base price x count x quality, times 1.5 when isLeft is false, rounded to the
    /// nearest whole. Three Normal wood give 10 x 3 x 1.4 = 42, or 63; 0.2 of an Awful axe gives
    /// 0.4, so 0, or 0.6, so 1. An item without a template is worth 0.
    /// </summary>
    [Theory]
    [InlineData("wood", 3, LevelQuality.Normal, true, 42)]
    [InlineData("wood", 3, LevelQuality.Normal, false, 63)]
    [InlineData("axe", 0.2f, LevelQuality.Awful, true, 0)]
    [InlineData("axe", 0.2f, LevelQuality.Awful, false, 1)]
    [InlineData("wood", 1.1f, LevelQuality.Awful, true, 11)]
    [InlineData("wood", 1.1f, LevelQuality.Awful, false, 17)]
    [InlineData("wood", 0.1f, LevelQuality.Awful, false, 2)]
    [InlineData("unknown", 1, LevelQuality.Normal, true, 0)]
    public void Prices_follow_the_stack(string item, float count, LevelQuality quality, bool isLeft, int price) =>
        Assert.Equal(price, RoomDataMgr.CalcSellPrice(new ItemStack(item, count) { Quality = quality }, isLeft));

    /// <summary>
    /// The item must be the stored one, while a different quality is accepted. The count must be
    /// finite and above zero.
    /// </summary>
    [Theory]
    [InlineData("wood", LevelQuality.Poor, 1, true)]
    [InlineData("axe", LevelQuality.Poor, 1, false)]
    [InlineData("wood", LevelQuality.Legendary, 1, true)]
    [InlineData("wood", LevelQuality.Poor, 0, false)]
    [InlineData("wood", LevelQuality.Poor, float.NaN, false)]
    [InlineData("wood", LevelQuality.Poor, float.PositiveInfinity, false)]
    public void A_trade_pack_must_match_the_stored_stack(string item, LevelQuality quality, float count, bool isValid)
    {
        var seller = Spawn("seller", 0, 0);
        seller.Backpack.TryAddStack(new ItemStack("wood", 5) { Quality = LevelQuality.Poor }, out string? uuid);
        var pack = new StackDescPack
        {
            Desc = new ItemStackDesc(seller.GetBackpackDesc(), uuid),
            ExpectedStack = new ItemStack(item, 5) { Quality = quality },
            ItemCount = count,
        };

        Assert.Equal(isValid, pack.IsValid(World));
    }

    [Fact]
    public void A_new_world_measures_its_enemies_against_a_colonist_and_a_saved_one_keeps_its_measure()
    {
        var standard = World.Config.NowStdDifficulty;
        Assert.Equal((8, 4, 2), (standard?.Atk, standard?.Dfs, World.Config.DynDifficultyCounter));

        // Same compares references, so a second manager on this config must keep the very object
        // and not work out an equal one.
        Assert.Same(standard, new RoomDataMgr(World.Config).Config.NowStdDifficulty);
    }
}
