namespace Tarvo.Game.Tests.Rules;

/// <summary>A running server with one player, whose colonist does nothing unless the test makes it.</summary>
public abstract class RunnerTest : IDisposable
{
    protected RunnerTest(int chunkRadius = 1, Action<RoomConfig>? configure = null)
    {
        Server = new TestServer(configure: config =>
        {
            config.userChunkLoadRadius = chunkRadius;
            configure?.Invoke(config);
        });
        Ann = Server.Join();
        Colonist.ControlState = ControlState.Manual;
    }

    protected TestServer Server { get; }

    protected TestClient Ann { get; private set; }

    protected Entity Colonist => Ann.Colonist;

    /// <summary>A unit in the colonist's own chunk, so that the chunks around it are loaded.</summary>
    protected Int2 Site =>
        Server.World.CalcChunkUnit(Colonist.position).Mul(Server.Config.SizeOfChunk()) + new Int2(16, 16);

    /// <summary>No runner may log an error in any of these scenes.</summary>
    public void Dispose()
    {
        var errors = Server.Errors;
        Server.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static ZoMachine MachineOf(PlaceItem item) => Assert.IsType<ZoMachine>(item.GetMachine());

    protected void Restart()
    {
        Server.Restart();
        Ann = Server.Join();
    }

    protected bool Exists(PlaceItem item) => Server.World.PlaceItemMgr.HasItem(item.uuid);

    protected List<PlaceItem> Placed(string template) =>
        [.. Server.World._placeItemMgr.Values().Where(item => item.templateUuid == template)];

    protected List<Entity> BroughtBy(PlaceItem home) =>
        [.. Server.World._entityMgr.Values().Where(entity => entity.OpMachineUuid == home.uuid)];

    protected float OnTheGround(string itemName) =>
        Placed(PlaceItem.DropItemRoot).Sum(pile => Server.Count(pile, itemName));

    protected List<ToClientPlayEffect> Effects(string effectId) =>
        Ann.All<ToClientPlayEffect>(ZoMessageType.TO_CLIENT_PLAY_EFFECT).FindAll(
            effect => effect.EffectPath == effectId);

    protected IEnumerable<string> Tips() => Effects("ServerMsg").SelectMany(effect => effect.Props?.strings ?? []);

    protected void Kill(Entity victim, Entity? killer = null) =>
        Server.Actor.KillEntity(new ToAnyKillEntity { Target = victim.uuid, Killer = killer?.uuid });

    /// <summary>
    /// Kills each creature of a building as it appears, until the wave is over, and returns them in order.
    /// </summary>
    protected List<Entity> FightOff(PlaceItem home, Func<bool> isOver)
    {
        var fallen = new List<Entity>();
        Server.TickUntil(
            () =>
            {
                foreach (var fighter in BroughtBy(home))
                {
                    Kill(fighter, Colonist);
                    fallen.Add(fighter);
                }

                return isOver();
            },
            maxTicks: 5000);
        return fallen;
    }
}
