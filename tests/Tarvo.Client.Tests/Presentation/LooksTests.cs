/*
 * Checks that what the client shows follows the data it is given, including data it cannot use.
 * Each test starts from the fight world, changes one record or component, and reads the shown
 * objects back. The failure cases look at two things: the message that lands in the game's error
 * list, and that a valid entity or part can still be shown afterwards.
 */
namespace Tarvo.Client.Tests.Presentation;

/// <summary>How crops and bodies follow their records, against a real server and the shipped objects.</summary>
public sealed class LooksTests
{
    [Fact]
    public void A_crop_shows_each_of_its_five_stages_in_turn_as_the_server_reports_its_growth()
    {
        using var game = FightTests.InFightWorld();
        var crop = game.Place(TestColony.Corn, game.UnitNearby(2, 0));
        var stages = PlantDisplay.StagesOf(game.Shown(crop.uuid)).ToList();
        Assert.Equal(5, stages.Count);
        // Before any report of growth only the first stage may be active, which gives the loop
        // below a known start.
        Assert.Equal([stages[0]], stages.Where(stage => stage.IsActive));

        // The client counts growth in work frames, as the server does.
        var framesToRipen = crop.GetMachine()!.Formulas[0].Cost * ZoTime.FramesPerDay;
        var seen = new List<int>();
        // The values sit on and just under each quarter: 0.49 still shows stage 1 and 0.5 shows
        // stage 2, while 0.99 stays at stage 3 and only 1 reaches stage 4.
        foreach (var progress in new[] { 0.1f, 0.25f, 0.49f, 0.5f, 0.75f, 0.99f, 1 })
        {
            // The tick count is rounded up so that it never stands for less than the progress
            // sent. With 10 frames to ripen, 0.25 becomes 3; rounding down to 2 would mean 0.2 and
            // show the stage before.
            game.Server.Actor.BroadCastMessageToAoi(
                new ToClientSyncPlant
                {
                    ItemUuid = crop.uuid,
                    NewProgress = progress,
                    NewManTick = (int)MathF.Ceiling(progress * framesToRipen),
                }, ZoMessageType.TO_CLIENT_SYNC_PLANT, null,
                crop.GetPos());
            game.Tick();
            // Assert.Single also fails when two stages are active at once or none is.
            seen.Add(stages.IndexOf(Assert.Single(stages, stage => stage.IsActive)));
        }

        Assert.Equal([0, 1, 1, 2, 3, 3, 4], seen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_body_part_that_cannot_be_built_is_forgotten_so_the_old_one_can_be_put_back()
    {
        using var game = FightTests.InFightWorld();
        var builder = game.Shown(game.Colonist.uuid).Require<BodyBuilder>();
        // Merging with an empty dictionary changes nothing and so yields the hair path in use,
        // kept here to restore it later.
        var hair = builder.MergeDict(new Dictionary<string, string>())[nameof(ZoBodyPart.Hair)];
        Assert.True(builder.PartDict.ContainsKey(ZoBodyPart.Hair));

        builder.SetPart(nameof(ZoBodyPart.Hair), "BodyPart/Hair/no_such_hair");
        Assert.False(builder.PartDict.ContainsKey(ZoBodyPart.Hair));
        Assert.Contains("Cannot Load Prefab By Path BodyPart/Hair/no_such_hair", game.Errors);

        builder.SetPart(nameof(ZoBodyPart.Hair), hair);
        Assert.True(builder.PartDict[ZoBodyPart.Hair].GetAllInChildren<Renderer>().Count > 0);
    }

    [Fact]
    public void An_entity_whose_template_has_no_public_part_is_not_shown_and_says_why()
    {
        using var game = FightTests.InFightWorld();
        // The ids are changed on a deep copy, so the colonist itself stays valid for the last
        // check.
        var stray = ZoTools.DeepCopy(game.Colonist);
        (stray.uuid, stray.templateUuid) = ("stray", "no_such_template");

        Assert.Null(MapItemDisplayTool.CreateEntity(stray));
        Assert.Contains("Entity Template no_such_template Has No Public Props", game.Errors);
        Assert.NotNull(MapItemDisplayTool.CreateEntity(game.Colonist));
    }

    [Fact]
    public void An_animation_event_that_names_no_animation_ends_the_list_of_events()
    {
        using var game = FightTests.InFightWorld();
        var body = game.Shown(game.Colonist.uuid);
        var idle = game.Colonist.GetAnim(nameof(AnimState.idle)).name;
        // The nameless event has the lowest progress, yet the early one still runs. The list is
        // therefore cut by the order in which the children were added, not by progress.
        var early = body.AddChild("Early").Add(new Counter { animName = idle, progress = 10 });
        var nameless = body.AddChild("Nameless").Add(new Counter { progress = 5 });
        var late = body.AddChild("Late").Add(new Counter { animName = idle, progress = 20 });
        body.Require<ZoAnimEventMgr>().RefreshEvents();

        game.Run(3);

        Assert.Equal((1, 0, 0), (early.Runs, nameless.Runs, late.Runs));
    }

    private sealed class Counter : AbsZoAnimEvent
    {
        public int Runs { get; private set; }

        public override void Execute() => Runs++;
    }
}
