using ZoServer.World;

namespace Tarvo.ClientKit;

// Sets scenes and acts in them. Records are the server's live ones unless named "local"; each step returns when the
// client shows its result.
public sealed partial class TestGame
{
    /// <summary>The server's live world.</summary>
    public RoomDataMgr World => Server.World;

    /// <summary>The client's copy of the world.</summary>
    public ReadOnlyRoomDataMgr LocalWorld =>
        LocalDataActor.DataMgrForRead ?? throw new InvalidOperationException("The client is in no world.");

    public ClientUser User =>
        World._userMgr.GetItem(RoomClient.TeamName) ?? throw new InvalidOperationException("Nobody has joined.");

    /// <summary>The colonist that the player controls.</summary>
    public Entity Colonist => World._entityMgr.GetItem(User.BindEntityUuid)
        ?? throw new InvalidOperationException("The colonist is not in the world.");

    public Entity LocalColonist => Local(Colonist);

    /// <summary>The client's copy of a record.</summary>
    public Entity Local(Entity entity) => LocalWorld.EntityMgrForRead.GetItem(entity.uuid)
        ?? throw new InvalidOperationException($"The client does not hold this {entity.templateUuid}.");

    public PlaceItem Local(PlaceItem item) => LocalWorld.PlaceItemMgrForRead.GetItem(item.uuid)
        ?? throw new InvalidOperationException($"The client does not hold this {item.templateUuid}.");

    /// <summary>The scene object of an entity or place item; null when it is not shown.</summary>
    public SceneObject? FindShown(string uuid) => ChunkDisplayActor.UuidMapTransform?.GetValueOrDefault(uuid).OrNull();

    public SceneObject Shown(string uuid) =>
        FindShown(uuid) ?? throw new InvalidOperationException($"{uuid} is not shown.\n{string.Join('\n', Errors)}");

    /// <summary>The unit that lies so far from the colonist's.</summary>
    public Int2 UnitNearby(int dx, int dz) => Colonist.PosToUnit().xz() + new Int2(dx, dz);

    /// <summary>Places a finished item of the player's team, or a wild one.</summary>
    public PlaceItem Place(string template, Int2 unit, bool isWild = false) =>
        Seen(isWild ? Server.Place(template, unit) : Server.Place(template, unit, User.uuid));

    /// <param name="tree">The builder of its behaviour tree; by default the one named like the template.</param>
    public Entity Spawn(string template, Int2 unit, string? tree = null, Action<Entity>? setUp = null) =>
        Seen(Server.Spawn(template, unit, tree, setUp));

    /// <summary>Adds a colonist to the player's team, by hiring it for nothing.</summary>
    public Entity AddMember(Int2 unit, string name = "Bo")
    {
        var member = Spawn("player", unit, setUp: entity => entity.Name = name);
        Server.Actor.ProcessHireMember(new ToAnyHireMember { EntityUuid = member.uuid, HireTeam = User.uuid });
        return Seen(member);
    }

    /// <summary>Puts items into the colonist's backpack.</summary>
    public ItemStackDesc Give(string itemName, float count = 1) => Give(Colonist, itemName, count);

    public ItemStackDesc Give(Entity entity, string itemName, float count = 1) =>
        Seen(Server.Give(entity, itemName, count));

    /// <summary>Adds items to a machine's output backpack (a chest's content), or with index 0 to its input.</summary>
    public ItemStackDesc Give(PlaceItem item, string itemName, float count = 1, int index = 1) =>
        Seen(Server.Give(item, itemName, count, index));

    public void GiveMoney(int amount)
    {
        Server.Actor.ProcessChangeMoney(new ToAnyChangeMoney { ChangeUuid = Colonist.uuid, MoneyChanged = amount });
        Tick();
    }

    public void Kill(Entity entity)
    {
        Server.Actor.KillEntity(new ToAnyKillEntity { Target = entity.uuid });
        Tick();
    }

    /// <summary>Sends a request as a panel would, and waits for its answer.</summary>
    public void Request<T>(ZoMessageType kind, T payload)
    {
        RoomClient.SendToServer(payload, kind);
        Tick();
    }

    /// <summary>Holds a key down for a while.</summary>
    public void Hold(Key key, float seconds)
    {
        Input.Post(new InputEvent.KeyDown(key));
        Run(seconds);
        Ui.Play(new InputEvent.KeyUp(key));
    }

    public Vector2 ScreenPointOf(Vector3 worldPoint)
    {
        var point = (Camera.Main ?? throw new InvalidOperationException("No camera runs.")).ToScreen(worldPoint);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Clicks the ground in the middle of a unit.</summary>
    public void Click(Int2 unit) => Ui.Click(ScreenPointOf(TestServer.CenterOf(unit)));

    public void Click(Entity entity) => ClickShown(entity.uuid);

    public void Click(PlaceItem item) => ClickShown(item.uuid);

    private void ClickShown(string uuid)
    {
        var shown = Shown(uuid);
        var middle = shown.GetInChildren<Collider>()?.Bounds.Center ?? shown.Position;
        var point = ScreenPointOf(middle);
        if (Input.IsOverUi(point))
            throw new InvalidOperationException($"{shown.Name} lies behind a panel.");

        Ui.Click(point);
    }

    private T Seen<T>(T record)
    {
        Tick();
        return record;
    }
}
