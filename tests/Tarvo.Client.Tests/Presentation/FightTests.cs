/*
 * Tests fights from both ends: the server announces arrows and applies wounds, while the client
 * scene flies the arrows and shows bars, numbers and flashes. Each test opens a world with
 * InFightWorld, places a target with Dummy and armed team members with Member, then advances time
 * until the expected signs have appeared. Look and Swung are polled while time runs and gather
 * what they see into one shared set, because many effects last only briefly. InFightWorld, Dummy
 * and Member are internal because other test classes build their scenes with them.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Presentation;

/// <summary>Fights as the player sees them: the client flies each shot, and its report is what does the damage.</summary>
public sealed class FightTests
{
    /// <summary>
    /// Both the maximum and the starting blood of the dummy, so one wound is enough to bring it
    /// below this number.
    /// </summary>
    private const int DummyBlood = 1000;
    private const string Sword = "base_sword_01";
    private const string Gun = "base_gun_01";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Sword_and_gun_show_their_shots_and_each_shot_hurts_once(int clients)
    {
        using var game = InFightWorld();
        var watcher = clients == 2 ? Guest(game) : null;
        // With two clients both report hits for the same arrows, which is the case where one arrow
        // could hurt twice.
        watcher?.ReportsHits = true;
        // The recorders are set up before the fighters exist, so the first arrow and the first
        // wound are counted too.
        var hits = game.Record<ToClientPlayEffect>();
        var wounds = game.Record<ToAnyChangeProp>();
        var dummy = Dummy(game, game.UnitNearby(6, 0));
        var swordsman = Member(game, game.UnitNearby(4, 1), Sword, ControlState.Sentry);
        var gunner = Member(game, game.UnitNearby(0, 3), Gun, ControlState.Sentry);

        var seen = new HashSet<string>();
        // Look and Swung return true every time and stand in the condition only to be run at each
        // poll. The seven signs are bolt, blow, bar, number, flash, sword and pistol. Each fighter
        // must also have at least three arrows announced, so the count of wounds below rests on
        // six or more.
        game.Until(() => Look(game, dummy, seen) && Swung(game, swordsman, "sword", seen) && Swung(game, gunner, "pistol", seen)
            && seen.Count == 7 && ArrowsBy(hits, gunner) >= 3 && ArrowsBy(hits, swordsman) >= 3,
            maxSeconds: 40);
        // Manual mode ends the shooting, and the three seconds that follow let arrows already in
        // flight arrive before anything is counted.
        game.Server.Actor.ProcessUpdateCtrlMode(new ToAnyUpdateCtrlMode { EntityUuid = swordsman.uuid, NewState = ControlState.Manual });
        game.Server.Actor.ProcessUpdateCtrlMode(new ToAnyUpdateCtrlMode { EntityUuid = gunner.uuid, NewState = ControlState.Manual });
        game.Run(3);

        var arrows = hits.Count(effect => effect is { EffectPath: "Arrow", Props.strings: [_, _, var target, ..] } && target == dummy.uuid);
        var landed = wounds.Count(change => change.EntityUuid == dummy.uuid && change.Src.HasFlag(PropChangeSource.Enemy));
        // The upper bound catches an arrow that hurts twice: with 8 arrows, 6 to 8 wounds pass and
        // 9 fail. The lower bound allows two arrows that did no damage.
        Assert.InRange(landed, arrows - 2, arrows);
        Assert.True(dummy.GetProp(SurvivalProp.Blood) < DummyBlood);
        Assert.Empty(Stage.FindAll<AbsZoArrow>());
    }

    /// <summary>A blow at the speed of a sword, on frames ten times too long, still lands where it was aimed.</summary>
    [Fact]
    public void A_fast_blow_on_slow_frames_stops_at_its_target_and_lands()
    {
        using var game = InFightWorld();
        var dummy = Dummy(game, game.UnitNearby(5, 0));
        var swordsman = Member(game, game.UnitNearby(3, 0), Sword, ControlState.Manual);
        var shown = game.Shown(dummy.uuid);

        // The arrow is announced directly instead of waiting for the swordsman to attack, which
        // lets the test choose its speed and target.
        game.Server.Actor.AnnounceArrow(swordsman, new ZoArrowData
        {
            ArrowUuid = Guid.NewGuid().ToString(),
            StartFrame = game.Server.Frame,
            ValidDuration = 20,
            Speed = 30,
            SrcUuid = swordsman.uuid,
            DstUuid = dummy.uuid,
        });
        game.Until(() => Stage.FindAll<MeleeArrow>().Count > 0, maxSeconds: 1);
        var blow = Stage.FindAll<MeleeArrow>()[0];
        // Eight steps of 0.1 give the blow 0.8 seconds to end. A blow still alive after that fails
        // the check below the loop.
        for (var i = 0; i < 8 && blow.IsAlive(); i++)
        {
            Stage.Step(0.1f);
            // Distances are measured on the flat from the swordsman, so a blow that flew past the
            // dummy would give the larger number. The position is read only while the blow lives.
            if (blow.IsAlive())
                Assert.True((blow.Owner.Position - game.Shown(swordsman.uuid).Position).Flat().Length()
                    <= (shown.Position - game.Shown(swordsman.uuid).Position).Flat().Length() + 1e-3f);
        }

        Assert.False(blow.IsAlive());
        // The wound comes from the client's report, so the server gets a few ticks to take it in
        // before the blood is read.
        game.Tick(3);
        Assert.True(dummy.GetProp(SurvivalProp.Blood) < DummyBlood);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. If entering the world fails, the
    /// caller never receives it, so it is disposed here before the error goes on.
    /// </summary>
    internal static TestGame InFightWorld()
    {
        var game = new TestGame();
        try
        {
            var world = game.NewWorld("fight");
            game.Enter(world);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Notes what the fight has shown so far: a projectile, a flash, a bar, a floating number, a portrait of pain.</summary>
    /// <summary>Shares the game's world, which it listens for on this computer only, and lets a second player in.</summary>
    private static TestClient Guest(TestGame game)
    {
        game.Server.Config.shareInNet = true;
        return game.Server.Join("bob", AppSettings.Current.QuickGamePassword);
    }

    private static bool Look(TestGame game, Entity dummy, HashSet<string> seen)
    {
        if (Stage.FindAll<DefaultArrow>().Count > 0)
            seen.Add("bolt");
        if (Stage.FindAll<MeleeArrow>().Count > 0)
            seen.Add("blow");
        // The dummy may not be shown yet. Projectiles are noted before this point, so they count
        // even then.
        if (game.FindShown(dummy.uuid) is not { } body)
            return true;

        if (body.Find(EntityDisplay.BloodBarName) is { IsActive: true })
            seen.Add("bar");
        if (body.GetAllInChildren<FloatText3D>().Count > 0)
            seen.Add("number");
        // The flash is recognised by its material: some body part must currently wear the one
        // loaded from the hit effect's path. A missing builder or renderer counts as no flash.
        if (body.Get<BodyBuilder>()?.PartDict.Values.Any(part => part.GetInChildren<Renderer>()?.Material
            == Assets.Load<Material>(BeAttackEffectPlayer.MaterialPath)) == true)
            seen.Add("flash");
        return true;
    }

    /// <summary>Notes the effect that the attacker's body throws off as a blow with what it holds begins.</summary>
    private static bool Swung(TestGame game, Entity attacker, string held, HashSet<string> seen)
    {
        var effects = game.FindShown(attacker.uuid)?.GetAllInChildren<EngineParticleEffect>() ?? [];
        // A matching name is not enough, since the effect object can exist without emitting. For
        // "sword" the name must begin with "sword/attack" and live particles must be present.
        if (effects.Any(effect => effect.Owner.Name.StartsWith(held + "/attack", StringComparison.Ordinal)
            && effect.Owner.GetInChildren<ParticleEmitter>()?.HasParticles == true))
            seen.Add(held);
        return true;
    }

    /// <summary>
    /// The second string of an arrow effect is the shooter and the third the target. Effects with
    /// fewer than two strings do not match and are left out.
    /// </summary>
    private static int ArrowsBy(List<ToClientPlayEffect> effects, Entity shooter) =>
        effects.Count(effect => effect is { EffectPath: "Arrow", Props.strings: [_, var source, ..] } && source == shooter.uuid);

    internal static Entity Dummy(TestGame game, Int2 unit)
    {
        var dummy = game.Spawn("raider", unit, "player", entity =>
        {
            entity.Backpack.Clear();
            // A faction of its own sets the dummy apart from the team members who are to attack
            // it.
            entity.Faction = "dummies";
            entity.SetProp(SurvivalProp.MaxBlood, DummyBlood);
            entity.SetProp(SurvivalProp.Blood, DummyBlood);
            entity.AddHate(Entity.PlayerType, 101, game.Server.Frame);
        });
        return dummy;
    }

    /// <summary>
    /// The steps build on each other: equipping needs the stack id that Give returns, and the
    /// weapon is in hand before the control mode is requested. In Sentry mode the member then
    /// fights by itself, while Manual leaves it to the test.
    /// </summary>
    internal static Entity Member(TestGame game, Int2 unit, string weapon, ControlState mode)
    {
        var member = game.Spawn("player", unit, "player", entity => entity.Backpack.Clear());
        game.Server.Actor.AddEntityToTeam(member, game.User, null);
        var stack = game.Server.Give(member, weapon);
        game.Server.Actor.ProcessEquipItem(new() { EntityUuid = member.uuid, EquipSlot = EquipSlot.WEAPON, EquipStackUuid = stack.StackUuid });
        game.Request(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode
        {
            EntityUuid = member.uuid,
            NewState = mode,
            GuardEntity = game.Colonist.uuid,
            GuardAutoAtk = true,
        });
        game.Tick();
        return member;
    }
}
