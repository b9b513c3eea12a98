using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>Tests that each play in a goods game of their own, left as each ends.</summary>
public abstract class GoodsGameTests : IDisposable
{
    protected readonly TestGame game = GoodsGame.Start();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A new world in which the panels of goods and knowledge are opened as the play screen opens them.</summary>
internal static class GoodsGame
{
    /// <summary>The loading and play screens are laid out elsewhere; these tests need them only to be there.</summary>
    public static TestGame Start(string language = GlobalCfg.English, Action<RoomConfig>? configure = null)
    {
        BareTemplate<LoadedPanel>(() => Widgets.Stack());
        BareTemplate<DesktopPlayPanel>(() => Widgets.Stack().Owner.Add<PlayActorHost>());
        var game = TestGame.InNewWorld(configure: configure, language: language);
        game.SelectMember(game.Colonist);
        return game;
    }

    /// <summary>A trader two units away, within reach of a trade.</summary>
    public static Entity TraderNearby(this TestGame game) => game.Spawn("trader", game.UnitNearby(2, 0));

    /// <summary>What the member buttons of the play screen do.</summary>
    public static void SelectMember(this TestGame game, Entity member)
    {
        game.SendCommand(new UpdateSelectMemberCmd(member.uuid, ListChangeEvent.Replace));
        game.Step();
    }

    /// <summary>What a click on a place item of the play screen does.</summary>
    public static void Select(this TestGame game, PlaceItem item)
    {
        var data = new MapItemData { itemType = MapItemType.Place, dataUuid = item.uuid, template = item.templateUuid };
        game.SendCommand(new AddSelectTargetCmd(
            new SelectionDesc { ItemType = SelectedItemType.PLACE_ITEM, Unit = item.Unit, ItemDataRef = data }));
        game.Step();
    }

    /// <summary>The item cell whose stack is of that item, in the panel on top.</summary>
    public static ItemStackView Cell(this TestGame game, string itemName, Node? within = null) =>
        Cells(game, within).FirstOrDefault(cell => cell.Stack?.ItemName == itemName)
        ?? throw new InvalidOperationException($"No cell shows {itemName}.");

    public static IEnumerable<ItemStackView> Cells(this TestGame game, Node? within = null) =>
        within is null ? Stage.FindAll<ItemStackView>() : within.Owner.GetAllInChildren<ItemStackView>();

    /// <summary>The one live component of that kind.</summary>
    public static T Find<T>(this TestGame game) where T : Component => Stage.FindAll<T>().Single();

    public static float CountOf(this Entity entity, string itemName) =>
        entity.Backpack?.GetItemCountMap().GetValueOrDefault(itemName) ?? 0;

    /// <summary>The errors logged, but for the scene objects of creatures, which these tests do not need.</summary>
    public static List<string> PanelErrors(this TestGame game) =>
        [.. game.Errors.Where(error => !error.StartsWith("Cannot Load Prefab By Path Entity/", StringComparison.Ordinal))];

    public static void Shot(this TestGame game, string name)
    {
        game.Run(0.5f);
        game.Ui.SaveScreenshot(Screenshots.PathOf($"{name}-{Platform.Language}.png"));
    }

    private static void BareTemplate<T>(Func<Component> layout) where T : BasePanel, new()
    {
        if (!Templates.Has($"UI/{typeof(T).Name}"))
            PanelTemplates.Register<T>(_ => layout());
    }

    /// <summary>Runs the play screen's actor, without which the client keeps backpack changes to itself.</summary>
    private sealed class PlayActorHost : Component
    {
        private DesktopPlayPanelActor? actor;

        protected override void Started() =>
            actor = new DesktopPlayPanelActor(Guid.NewGuid().ToString(), RoomClient.ClientActorMgr!);

        protected override void Destroyed() => actor?.Destroy();
    }
}
