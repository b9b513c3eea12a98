/*
 * Sends item-use requests as a client would and checks who is affected, how much is spent and what
 * is shown. Use gives the hero a stack and asks to use part of it in one request. The surrounding
 * crowd is placed at chosen distances, so that range and faction alone decide the outcome.
 */
using static ZoServer.Actors.ZoMessageType;
using static ZoServer.Data.SurvivalProp;

namespace Tarvo.Game.Tests.Rules;

public sealed class ItemUseTests : ColonyScene
{
    private Entity Hero => Ann.Colonist;

    [Fact]
    public void Eating_has_its_good_and_its_bad_side_and_is_shown()
    {
        Hero.SetProp(Food, 90);
        Hero.SetProp(Water, 60);

        // Two mushrooms cost 3 water each, 60 to 54, and one of the three is left.
        Use("mushroom", have: 3, use: 2);

        Assert.Equal((100, 54, 1), (Hero.GetProp(Food), Hero.GetProp(Water), Server.Count(Hero, "mushroom")));
        var told = Ann.All<ToAnyChangeProp>(TO_ANY_CHANGE_PROP).Single(change => change.Src == PropChangeSource.Eat);
        Assert.Equal((10, -6), (told.DeltaProps[Food], told.DeltaProps[Water]));
        Assert.Single(Ann.Effects("FloatImage"));
        Server.TickUntil(() => Hero.State == AnimState.stand_eating, 5);
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void What_is_used_for_all_reaches_the_own_faction_in_range()
    {
        // The first two are of the faction and in range, the third is too far off and the fourth
        // is a stranger.
        Entity[] crowd = [Hero, Member(new Int2(4, 0)), Member(new Int2(-9, 0)), Bystander(new Int2(0, 2))];
        foreach (var entity in crowd)
            entity.SetProp(Food, 50);

        Use("feast", have: 1, use: 0.5f);
        Use("multi_base_shield", have: 3, use: 3);

        Assert.Equal(
            [(85, 20), (85, 20), (50, 0), (50, 0)], crowd.Select(entity => (entity.GetProp(Food), entity.GetShield())));
        // Food can be used in fractions, but of the three shields asked for only one is spent, and
        // its strength stays 20.
        Assert.Equal((0.5f, 2), (Server.Count(Hero, "feast"), Server.Count(Hero, "multi_base_shield")));
    }

    [Fact]
    public void A_new_shield_replaces_the_old_and_lasts_five_seconds()
    {
        Use("high_shield");
        Use("base_shield");

        Assert.Equal(25, Hero.GetShield());
        Assert.Equal(100, Server.TickUntil(() => Hero.GetShield() == 0));
        // Clients are shown the shield as a share of 150: the high one fills it, the base one
        // gives 25 / 150, and 0 takes it away.
        Assert.Equal([1, 25 / 150f, 0], Ann.Effects("Shield").Select(shield => Assert.Single(shield.floats!)));
    }

    [Theory]
    [InlineData("base_interrupt", new[] { false, true, false, false })]
    [InlineData("multi_base_interrupt", new[] { true, true, false, false })]
    public void An_interrupt_reaches_the_nearest_enemy_or_all_in_range(string item, bool[] interrupted)
    {
        // Enemies stand 4, 3 and 7 units away. The single item picks the one at 3, the multi item
        // also takes the one at 4, and the bystander is spared by both.
        Entity[] crowd = [Dummy(new(4, 0)), Dummy(new(-3, 0)), Dummy(new(0, 7)), Bystander(new(0, -2))];

        Use(item);

        Assert.Equal(interrupted, crowd.Select(entity => entity.MsgQueue.Contains("InterruptCast")));
    }

    /// <summary>
    /// The first row names a shield but points at a stack of wood. NaN needs its own row because
    /// each ordered comparison with it is false, so a plain range check can let it pass.
    /// </summary>
    [Theory]
    [InlineData("wood", 1)]
    [InlineData("high_shield", 0)]
    [InlineData("high_shield", -1)]
    [InlineData("high_shield", float.NaN)]
    [InlineData("high_shield", 2)]
    public void A_use_is_refused_unless_that_many_of_the_named_item_are_held(string held, float count)
    {
        var asked = Piece(Server.Give(Hero, held), count);
        asked.ItemName = "high_shield";

        Ann.Request(TO_ANY_USE_ITEM, new ToAnyUseItem { OwnerUuid = Hero.uuid, Stack = asked });

        Assert.Equal((1, 0, 0), (Server.Count(Hero, held), Hero.GetShield(), Ann.Effects("Wave").Count));
        Assert.Equal(["There Is No Stack To Use"], Server.Errors);
    }

    private void Use(string item, float have = 1, float use = 1) =>
        Ann.Request(
            TO_ANY_USE_ITEM,
            new ToAnyUseItem { OwnerUuid = Hero.uuid, Stack = Piece(Server.Give(Hero, item, have), use) });
}
