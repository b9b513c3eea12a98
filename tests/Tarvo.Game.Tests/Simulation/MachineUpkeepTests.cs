/*
 * Checks that the server drives a machine's runner once a tick while power flows, and that cutting
 * the turbine's output stops the runs and tells the client a single time.
 */
namespace Tarvo.Game.Tests.Simulation;

public sealed class MachineUpkeepTests
{
    [Fact]
    public void AMachineIdlesWithoutPowerAndClientsHearOnceThatItLostIt()
    {
        using var server = new TestServer();
        var ann = server.Join();
        var turbine = server.Place("BiomesPrefab/Building/wind_turbine", new Int2(8, 8));
        var pump = server.Place("BiomesPrefab/Building/water_pump", new Int2(11, 8));
        var runner = new CountingRunner();
        // The runner only counts its updates, so three powered ticks must show as exactly 3 runs.
        Assert.IsType<ZoMachine>(pump.GetMachine()).MachineRunner = runner;
        server.Actor.SetPlaceItemActiveExpireTime(pump, int.MaxValue);
        server.Tick(3);
        Assert.Equal(3, runner.Runs);

        Assert.IsType<ZoMachine>(turbine.GetMachine()).OutputPower = false;
        // Fifty ticks without power would expose a runner still being driven, or an effect sent
        // again each tick.
        server.Tick(50);

        Assert.Equal(3, runner.Runs);
        var effect = Assert.Single(
            ann.All<ToClientPlayEffect>(ZoMessageType.TO_CLIENT_PLAY_EFFECT),
            effect => effect.EffectPath == "UpdateElectricity");
        Assert.Equal<string?>([pump.uuid, null], effect.Props?.strings);
    }

    private sealed class CountingRunner : IMachineRunner
    {
        public int Runs { get; private set; }

        public int NextPowerCheckFrame { get; set; }

        public string GetMachineType() => "counting";

        public IMachineRunner GenerateRunner() => new CountingRunner();

        public void Update(MachineRunCtx ctx) => Runs++;
    }
}
