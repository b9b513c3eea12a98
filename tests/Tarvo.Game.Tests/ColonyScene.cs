/*
 * Sets up the server, a first client and the helpers that scenario tests derive from. The
 * constructor starts the server and joins Ann, and Dispose shuts the server down. Helpers that
 * take effect through Server.Actor act on the world directly, while SetMode goes through Ann's
 * client as a request.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests;

/// <summary>A stepped server on flat land, with Ann joined and her colonist's backpack emptied.</summary>
public abstract class ColonyScene : IDisposable
{
    protected const string Crate = "BiomesPrefab/Building/crate";
    protected const string Workbench = "BiomesPrefab/Building/workbench";
    protected const string Mine = "BiomesPrefab/Building/mine_factory";
    protected const string Wall = "BiomesPrefab/Building/wood_wall";

    protected ColonyScene(Action<RoomConfig>? configure = null)
    {
        Server = new TestServer(configure: configure);
        Ann = JoinAt("ann", new Int2(0, 0));
    }

    protected TestServer Server { get; }

    protected TestClient Ann { get; }

    /// <summary>
    /// Read from the live world at each use, so a later look can give other items. Piles, by
    /// contrast, is a list fixed at the moment of the call.
    /// </summary>
    protected IEnumerable<PlaceItem> PlaceItems => Server.World._placeItemMgr.Items().Select(item => item.Value);

    protected IEnumerable<Entity> Entities => Server.World._entityMgr.Items().Select(entity => entity.Value);

    protected List<PlaceItem> Piles => [.. PlaceItems.Where(item => item.templateUuid == PlaceItem.DropItemRoot)];

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Drops the height and keeps the ground unit, so it can be compared with an Int2.
    /// </summary>
    protected static Int2 UnitOf(Entity entity) => entity.PosToUnit().xz();

    protected static int Blood(Entity entity) => entity.GetProp(SurvivalProp.Blood);

    /// <summary>
    /// A message without strings contributes nothing.
    /// </summary>
    protected static IEnumerable<string> Tips(TestClient client) =>
        client.Effects("ServerMsg").SelectMany(tip => tip.strings ?? []);

    protected TestClient JoinAt(string name, Int2 unit)
    {
        var client = Server.Join(name);
        // Emptied so that tests can count items from zero, whatever a newcomer is given.
        client.Colonist.Backpack.Clear();
        MoveTo(client.Colonist, unit);
        return client;
    }

    protected void MoveTo(Entity entity, Int2 unit)
    {
        Server.Teleport(entity, unit);
        // The land around the new place has to be there before a test builds or walks on it.
        Server.LoadChunks();
    }

    /// <summary>
    /// Goes by uuid, so it also answers for an entity object that a test still holds after its
    /// removal.
    /// </summary>
    protected bool IsInWorld(Entity entity) => Server.World._entityMgr.HasItem(entity.uuid);

    /// <summary>A creature that stands where it is put and does nothing.</summary>
    protected Entity Bystander(Int2 unit, string template = "player") =>
        Server.Spawn(template, unit, "player", entity => entity.Backpack.Clear());

    /// <summary>A bystander that every colonist is at war with, and that never strikes back.</summary>
    protected Entity Dummy(Int2 unit, int blood = 100)
    {
        // The faction is set apart from the raiders' own and hate is entered by hand. Maximum and
        // current blood get the same value, so the dummy starts unhurt and lost blood is simply
        // the difference.
        var dummy = Bystander(unit, "raider");
        dummy.Faction = "dummies";
        dummy.AddHate(Entity.PlayerType, 101, Server.Frame);
        dummy.SetProp(SurvivalProp.MaxBlood, blood);
        dummy.SetProp(SurvivalProp.Blood, blood);
        return dummy;
    }

    /// <summary>A further colonist of Ann's, in the given mode; a guard guards her own and joins its fights.</summary>
    protected Entity Member(Int2 unit, ControlState mode = ControlState.Manual)
    {
        // Joins the team and is put under manual control by direct calls first. Only then is the
        // wanted mode requested through Ann, so that last step takes the path of a real client.
        var member = Bystander(unit);
        Server.Actor.AddEntityToTeam(member, Ann.User, null);
        Server.Actor.ProcessUpdateCtrlMode(
            new ToAnyUpdateCtrlMode { EntityUuid = member.uuid, NewState = ControlState.Manual });
        Server.LoadChunks();
        SetMode(member, mode);
        return member;
    }

    protected void SetMode(Entity member, ControlState mode) =>
        Ann.Request(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode
        {
            EntityUuid = member.uuid,
            NewState = mode,
            GuardEntity = Ann.Colonist.uuid,
            GuardAutoAtk = true,
        });

    /// <summary>
    /// Fails at once with a clear message, where a null would surface later in the test.
    /// </summary>
    protected ItemStack StackAt(ItemStackDesc desc) =>
        Server.World.GetItemStack(desc) ?? throw new InvalidOperationException("The stack is gone.");

    /// <summary>
    /// The item is given first, since equipping refers to a stack that the entity already has. The
    /// stack is then looked up again under the same description and returned as the world holds it.
    /// </summary>
    protected ItemStack Wear(Entity entity, EquipSlot slot, string item, float count = 1)
    {
        var desc = Server.Give(entity, item, count);
        Server.Actor.ProcessEquipItem(
            new() { EntityUuid = entity.uuid, EquipSlot = slot, EquipStackUuid = desc.StackUuid });
        return StackAt(desc);
    }

    /// <summary>The stack as a client would send it, naming a count of its own.</summary>
    protected ItemStack Piece(ItemStackDesc desc, float count)
    {
        var piece = StackAt(desc).ZoClone();
        // The count is written to the clone and may differ from what the world's stack holds.
        piece.ItemCount = count;
        return piece;
    }

    /// <summary>
    /// ExpectedStack keeps the stack's full count while ItemCount names the part to move: for 5 out
    /// of 20 they read 20 and 5.
    /// </summary>
    protected StackDescPack Pack(ItemStackDesc desc, float count) =>
        new() { Desc = desc, ExpectedStack = StackAt(desc).ZoClone(), ItemCount = count };

    /// <summary>
    /// Strikes in the current frame without a tick, so neither range finding nor the attacker's
    /// behaviour tree has a say.
    /// </summary>
    protected void Hit(Entity source, Entity target) =>
        NormalSkill.ProcessAttackTarget(source, target, Server.Actor, Server.Frame);

    protected void Kill(Entity entity) => Server.Actor.KillEntity(new ToAnyKillEntity { Target = entity.uuid });
}
