namespace Tarvo.Art.Tests;

/// <summary>
/// The client finds what an object can do by the components that it carries; a template without them shows, but a
/// gun never fires, a blow never lands and a tree can't be picked.
/// </summary>
public sealed class ObjectComponentTests
{
    [Fact]
    public void Guns_and_staves_fire_bolts_and_the_body_strikes_with_blows()
    {
        var content = ArtFixture.Content;
        var ranged = content.ZoItems.Where(item => item.Value.GetTags().ContainsKey(ItemTags.RemoteWeapon)).ToList();
        Assert.NotEmpty(ranged);
        foreach (var (name, item) in ranged)
        {
            var shooter = Templates.Require(item.BodyPartProp!.PartPath!).GetInChildren<DefaultShooter>();
            Assert.True(shooter?.GetArrowObj()?.Get<DefaultArrow>() is not null, $"{name} fires no bolt");
            Assert.Equal(AbsArrowShooter.ArrowLayer, shooter!.GetArrowObj()!.Layer);
            Assert.NotNull(shooter.Owner.Child(AbsArrowShooter.ArrowStartName));
        }

        var blows = Templates.Require("prefabs/Arrow/DefaultMeleeShooter").Get<DefaultShooter>();
        Assert.NotNull(blows?.GetArrowObj()?.Get<MeleeArrow>());
    }

    [Fact]
    public void Every_place_item_can_be_picked_marked_and_carry_its_bars()
    {
        var lacking = new List<string>();
        foreach (var place in ArtFixture.Content.placeItemTemplates.Values())
        {
            var model = Templates.Require(place.uuid);
            if (model.Get<PlaceItemOperateIconMgr>() is null || model.Get<StateBarMgr>() is null || model.Get<AbsCanBeSelected>() is null
                || model.Get<PlaceItemDisplay>() is null || model.Get<Collider>() is null)
                lacking.Add(place.uuid);
        }

        Assert.Equal([], lacking);
    }
}
