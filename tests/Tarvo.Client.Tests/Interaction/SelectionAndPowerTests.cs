/*
 * Clicks trees to follow selection through the play model and the outlines, and places and removes
 * a wind turbine to follow a pump's no-power icon. Each test starts in a new world, and both
 * helpers read what is shown on the client, so the tests wait or step before relying on them.
 */
namespace Tarvo.Client.Tests.Interaction;

/// <summary>Picking things on the map by clicks, and the no-power icons of machines, against a real server.</summary>
public sealed class SelectionAndPowerTests : IDisposable
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";
    private const string Pump = "BiomesPrefab/Building/water_pump";
    private const string Turbine = "BiomesPrefab/Building/wind_turbine";

    private readonly TestGame game;

    public SelectionAndPowerTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
    }

    public void Dispose() => game.Dispose();

    private DesktopPlayModel Model => game.GetModel<DesktopPlayModel>();

    [Fact]
    public void A_click_selects_with_an_outline_another_replaces_it_and_a_second_click_deselects()
    {
        var (oak, elm) = (game.Place(Tree, game.UnitNearby(3, 0), isWild: true), game.Place(Tree, game.UnitNearby(-3, 0), isWild: true));
        game.Tick();

        game.Click(oak);
        Assert.Equal(oak.uuid, Model.SelectedUuid());
        Assert.True(Outlined(oak));

        game.Click(elm);
        Assert.Equal(elm.uuid, Model.SelectedUuid());
        Assert.Equal((false, true), (Outlined(oak), Outlined(elm)));

        game.Click(elm);
        // Looks for the elm's own record, as the selection may still hold something else.
        Assert.DoesNotContain(Model.SelectedItems.Values, record => record.ItemDataRef?.dataUuid == elm.uuid);
        Assert.False(Outlined(elm));
    }

    [Fact]
    public void A_generator_in_reach_clears_a_consumers_no_power_icon_and_its_removal_brings_it_back()
    {
        var pump = game.Place(Pump, game.UnitNearby(3, 0));
        // The icon must be up first, or its absence later would not show that the turbine cleared
        // it.
        game.Until(() => NoPowerShown(pump), maxSeconds: 5);

        var turbine = game.Place(Turbine, game.UnitNearby(6, 0));
        game.Until(() => !NoPowerShown(pump), maxSeconds: 5);
        Assert.Equal(turbine.uuid, game.Local(pump).GetMachine()!.PowerProvider);

        game.Server.Actor.RemovePlaceItem(turbine.uuid);
        game.Tick();
        // The removal reaches the client with the tick; these frames give the icon time to return.
        game.Step(15);
        Assert.True(NoPowerShown(pump));
    }

    private bool Outlined(PlaceItem item) => game.Shown(item.uuid).Get<Outline>()?.IsEnabled == true;

    /// <summary>
    /// An item that is not shown, or has no state bars, counts as having no icon.
    /// </summary>
    private bool NoPowerShown(PlaceItem item) =>
        game.FindShown(item.uuid)?.GetInChildren<StateBarMgr>()?.HasBar(UpdateElectricityEffectPlayer.IconName) == true;
}
