/*
 * Checks how the moves and pushes queued for an entity within one tick are merged into a single
 * new position and echoed to clients. The constructor joins Ann and spawns a villager whose actor
 * is then removed. Each test queues messages through the helpers, runs one tick and compares the
 * resulting position with what Ann received. Nothing is applied until that tick, so the queueing
 * must come before it.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

public sealed class MoveTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _ann;
    private readonly Entity _villager;

    public MoveTests()
    {
        _ann = _server.Join();
        _villager = _server.Spawn("NPCMale", new Int2(9, 9));

        // Without its actor the villager moves only as the test says.
        _server.Tick();
        _server.Host.ProcessMessage(
            new ZoMessage { MesType = (int)IN_SERVER_REMOVE_SCENE_ACTOR, OriginData = _villager.uuid });
        // Drops what joining and spawning sent, so the tests see only echoes of their own moves.
        _ann.Clear();
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheEarliestMoveOfATickWinsAndCarriesAllPushes()
    {
        var start = _villager.position;
        Move(_villager, Vector3.UnitZ, sentAt: 20);
        Move(_villager, Vector3.UnitX, sentAt: 10);
        Move(_villager, -Vector3.UnitZ, sentAt: 10);
        Push(_villager, new Vector3(0.25f, 0, 0));
        Push(_villager, new Vector3(0.25f, 0, 0), keepForward: true);

        _server.Tick();

        var echo = Assert.Single(Echoes(_villager));
        // The first of the two moves stamped 10 wins, although the one stamped 20 arrived earlier.
        // Its step of 1 plus two pushes of 0.25 gives 1.5 on X, and KeepForward carries only the
        // push that was flagged.
        Assert.Equal((start, start + new Vector3(1.5f, 0, 0), 0.25f), (echo.OldPos, echo.Pos, echo.KeepForward));
        Assert.Equal(echo.Pos, _villager.position);
    }

    [Fact]
    public void APushAloneMovesAnybodyButAPlayersOwnColonist()
    {
        var (villagerStart, colonistStart) = (_villager.position, _ann.Colonist.position);
        Push(_villager, Vector3.UnitX);
        Push(_ann.Colonist, Vector3.UnitX);
        // A push at an id that is not in the world must be passed over without an error.
        Push(new Entity { uuid = "gone" }, Vector3.UnitX);

        _server.Tick();

        Assert.Equal((villagerStart + Vector3.UnitX, colonistStart), (_villager.position, _ann.Colonist.position));
        Assert.True(Assert.Single(Echoes(_villager)).ForceSetAnim);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void AFreeCameraIsDraggedAlongByItsColonist()
    {
        var leash = _server.Config.MaxFreeCameraDistance();
        _ann.User.IsFreeCamera = true;
        // The camera starts half a unit inside the leash. The step of 1 stretches the distance to
        // leash + 0.5, and the camera is then pulled up until it trails the colonist by leash - 1.
        _ann.User.ViewCenter = _ann.Colonist.position - new Vector3(leash - 0.5f, 0, 0);

        Move(_ann.Colonist, Vector3.UnitX, sentAt: 0);
        _server.Tick();

        var center = Assert.Single(_ann.All<ToClientMoveFreeCamera>(TO_CLIENT_MOVE_FREE_CAMERA)).NewCenter;
        Assert.Equal(_ann.Colonist.position.X - (leash - 1), center.X, 1e-4);
    }

    private IEnumerable<ToClientEntitySimpleMove> Echoes(Entity entity) =>
        _ann.All<ToClientEntitySimpleMove>(TO_CLIENT_ENTITY_SIMPLE_MOVE).Where(move => move.EntityUuid == entity.uuid);

    /// <summary>
    /// The target is worked out from the position at the time of the call, so several moves queued
    /// before one tick all start from the same place.
    /// </summary>
    private void Move(Entity entity, Vector3 step, long sentAt) => _server.Actor.ReceiveFrom(new ZoMessage
    {
        MesType = (int)IN_SERVER_UPDATE_ENTITY_POS,
        TimeMilli = sentAt,
        OriginData = new ToClientEntitySimpleMove
        {
            EntityUuid = entity.uuid,
            Pos = entity.position + step,
            CtrlState = entity.ControlState,
        },
    });

    private void Push(Entity entity, Vector3 force, bool keepForward = false) => _server.Host.SendTo(
        _server.Actor.uuid,
        new InServerEntityCollision { DstEntity = entity.uuid, Force = force, KeepForward = keepForward },
        IN_SERVER_ENTITY_COLLISTION);
}
