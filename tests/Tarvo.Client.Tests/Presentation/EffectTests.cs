/*
 * Plays effects through GlobalEffectMgr, mostly by id with a GeneralProps that carries strings,
 * floats and flags by position, and looks at what appears on the figures in a running fight world.
 * Play runs the effect at once on the client, after which a test steps or runs the game and reads
 * scales, materials, emitters or recorded events. Other tests reach effects through a figure's
 * EntityDisplay, a real fight or a typed test command. Many check the end as well as the start,
 * since an effect has to clear away what it added.
 */
using RectangleF = System.Drawing.RectangleF;

namespace Tarvo.Client.Tests.Presentation;

/// <summary>The named effects, played on the colonist and a raider as the server or the client would play them.</summary>
public sealed class EffectTests
{
    /// <summary>
    /// An unknown id throws with its name, which tells more than a null reference in the middle of
    /// a test.
    /// </summary>
    private static IEffectPlayer Player(string id) =>
        GlobalEffectMgr.Instance.GetPlayer(id) ?? throw new InvalidOperationException($"{id} is not registered.");

    private static void Play(string id, GeneralProps props) => Player(id).Play(props);

    [Fact]
    public void All_seventeen_are_registered_and_the_first_of_an_id_keeps_it()
    {
        Assert.Equal(
            ["Scanner", "BeAttacked", "CastDuration", "InterruptCast", "Wave", "AddText", "Shield", "Arrow", "FloatText",
                "FloatImage", "UpdateElectricity", "Ring", "ChangeGrowthSkill", "VillageHeroFirework", "ServerMsg",
                "ShowBar", "CutTree"],
            GlobalEffectMgr.Instance.Players.Keys);
        var ring = Player("Ring");
        // The manager is a shared instance, so the second "Ring" must be ignored here; if it took
        // the place of the first, later tests would play an empty effect.
        GlobalEffectMgr.Instance.Register(new WaveEffectPlayerNamedRing());
        Assert.Same(ring, Player("Ring"));
        Assert.Null(GlobalEffectMgr.Instance.GetPlayer(null));
    }

    /// <summary>
    /// The time asked for is held between 1 and 10 seconds: infinity gives 10, -5 gives 1, and 8
    /// stays 8. NaN, which compares false with every number, has to end at 1 as well.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue, 10)]
    [InlineData(float.PositiveInfinity, 10)]
    [InlineData(float.NaN, 1)]
    [InlineData(-5, 1)]
    [InlineData(8, 8)]
    public void A_servers_tip_stays_as_long_as_it_asks_and_never_longer_than_ten_seconds(float asked, float held)
    {
        using var game = FightTests.InFightWorld();
        var tip = UIManager.instance.CurrentCanvas.Child(GameCanvas.TipRootName)!.Get<UiGroup>()!;

        Play("ServerMsg", new GeneralProps { strings = ["A line from the host"], floats = [asked] });
        // For a tip held 8 seconds, it is still fully opaque at 8.3 seconds and has faded out by
        // 9.2.
        game.Run(held + 0.5f - 0.2f);
        Assert.Equal(1, tip.Alpha);
        game.Run(0.2f + 0.7f);
        Assert.Equal(0, tip.Alpha);
    }

    [Fact]
    public void Bars_rings_and_texts_come_and_go_on_the_item_they_name()
    {
        using var game = FightTests.InFightWorld();
        var uuid = game.Colonist.uuid;
        var body = game.Shown(uuid);
        // Looked up anew at each call, because the root of the bars may not exist until an effect
        // needs it.
        var canvas = () => body.Find("StateBarRoot");

        Play("Ring", new GeneralProps { strings = [uuid, "Range", "#ff0000"], bools = [true], floats = [3] });
        // A second play under the same name changes the ring's size but not its colour. The scale
        // is twice the number given, so 2 makes 4, while the red of the first play remains.
        Play("Ring", new GeneralProps { strings = [uuid, "Range", "#ffffff"], bools = [true], floats = [2] });
        var ring = body.Child(MapItemDataComp.TempRootName)?.Child("Range");
        Assert.Equal(4, ring?.LocalScale.X);
        Assert.Equal(Color.Hex(0xFF0000), ring?.GetInChildren<MeshRenderer>()?.Look.Color);
        Play("Ring", new GeneralProps { strings = [uuid, "Range"], bools = [false] });
        Assert.Null(body.Child(MapItemDataComp.TempRootName)?.Child("Range"));

        Play("AddText", new GeneralProps { strings = [uuid, "Buff", "Warm"] });
        Assert.Equal("Warm", canvas()?.Child("Buff")?.GetInChildren<WorldText>()?.Text);
        // An empty text removes the label of that name.
        Play("AddText", new GeneralProps { strings = [uuid, "Buff", ""] });
        Assert.Null(canvas()?.Child("Buff"));

        // The bar starts at 0.2, lasts 4 seconds and grows by 0.1 a second, so after 2 seconds it
        // stands at 0.2 + 2 × 0.1 = 0.4, and by 4.2 seconds it is gone.
        Play("ShowBar", new GeneralProps { strings = [uuid, "Craft"], floats = [0.2f, 4, 0.1f] });
        game.Run(2);
        Assert.InRange(canvas()!.Child("Craft")!.Get<BarRoot>()!.bar.LocalScale.X, 0.38f, 0.42f);
        game.Run(2.2f);
        Assert.Null(canvas()?.Child("Craft"));

        // The second number is a delay in seconds: the bar is absent at first and shows 0.4 once
        // that second has passed. A value of 0 with no delay takes it away at once.
        Play("Shield", new GeneralProps { strings = [uuid], floats = [0.4f, 1] });
        Assert.Null(canvas()?.Child("ShieldBar"));
        game.Run(1.2f);
        Assert.Equal(0.4f, canvas()?.Child("ShieldBar")?.Get<BarRoot>()?.bar.LocalScale.X);
        Play("Shield", new GeneralProps { strings = [uuid], floats = [0] });
        Assert.Null(canvas()?.Child("ShieldBar"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_interrupted_cast_leaves_the_bar_of_the_next_cast_alone()
    {
        using var game = FightTests.InFightWorld();
        var uuid = game.Colonist.uuid;
        BarRoot? CastBar() => game.Shown(uuid).Find("StateBarRoot")?.Child(CastDurationPlayer.BarName)?.Get<BarRoot>();

        Play("CastDuration", new GeneralProps { strings = [uuid], floats = [3] });
        game.Run(1);
        // Interrupting fills the bar to its full length and leaves it for a moment; 0.6 seconds
        // later it is gone.
        Play("InterruptCast", new GeneralProps { strings = [uuid] });
        Assert.Equal(1, CastBar()?.bar.LocalScale.X);
        game.Run(0.6f);
        Assert.Null(CastBar());

        Play("CastDuration", new GeneralProps { strings = [uuid], floats = [3] });
        // The first cast would have ended 3 seconds after it began, which is about 1.4 seconds
        // into this one. A bar still present at 1.6 shows that the old ending did not remove the
        // new bar.
        game.Run(1.6f);
        Assert.NotNull(CastBar());
        game.Run(1.6f);
        Assert.Null(CastBar());

        // With no cast under way, an interruption must not create a bar.
        Play("InterruptCast", new GeneralProps { strings = [uuid] });
        Assert.Null(CastBar());
    }

    [Theory]
    [InlineData("ZoFilepath:///etc/passwd", false)]
    [InlineData("ZoFilepath://config.json", false)]
    [InlineData("base64", true)]
    public void A_floating_picture_from_the_server_is_built_in_or_carried_never_a_file(string picture, bool isShown)
    {
        using var game = FightTests.InFightWorld();
        var uuid = game.Colonist.uuid;
        // Attribute arguments must be constants, so the word stands in the case and is exchanged
        // here for a real painted picture.
        if (picture == "base64")
            picture = ZoUtils.ToPictureString(Picture.Painted(4, 4, canvas => canvas.Clear(SkiaSharp.SKColors.Orange)));

        Play("FloatImage", new GeneralProps { strings = [picture, uuid] });
        game.Step();
        // The picture and the logged error exclude each other: a file path gives the error and no
        // picture, a carried picture the reverse.
        Assert.Equal(isShown, game.Shown(uuid).GetAllInChildren<FloatImage3D>().Count == 1);
        Assert.Equal(isShown, !game.Errors.Contains("Cannot Get Texture From ImgStr When Play FloatImage Effect"));
        game.Run(2.2f);
        Assert.Empty(game.Shown(uuid).GetAllInChildren<FloatImage3D>());
    }

    /// <summary>A figure carries an effect for each blow and piece of work; those that wait cost nothing as it walks.</summary>
    [Fact]
    public void A_figure_plays_its_named_effects_and_they_sleep_between_plays()
    {
        using var game = FightTests.InFightWorld();
        var body = game.Shown(game.Colonist.uuid);
        // Keyed by the effect's name, so two effects of one name on a figure would throw here.
        // Inactive nodes are included so that sleeping emitters are found too.
        var emitters = body.GetAllInChildren<EngineParticleEffect>()
            .ToDictionary(effect => effect.Owner.Name, effect => effect.Owner.GetInChildren<ParticleEmitter>(includeInactive: true)!);
        Assert.Contains("no_weapon/attack1", emitters.Keys);
        Assert.Contains("pistol/attack2", emitters.Keys);
        Assert.Contains("no_weapon/cut_tree", emitters.Keys);
        Assert.All(emitters.Values, emitter => Assert.False(emitter.IsEnabled));

        body.Get<EntityDisplay>()!.PlayEffect("sword/attack1", new GeneralProps());
        game.Step();
        Assert.True(emitters["sword/attack1"] is { IsEnabled: true, HasParticles: true });
        game.Run(1);
        // The emitter must switch itself off again within a second, with no call to stop it.
        Assert.All(emitters.Values, emitter => Assert.False(emitter.IsEnabled));
    }

    /// <summary>
    /// A sword's swish is sent out from the blade through the whole swing, so that it draws the arc that the blade
    /// cuts through the air up to where the blow lands, not a dot in front of the chest.
    /// </summary>
    [Theory]
    [InlineData("base_sword_01", "sword")]
    [InlineData("mid_sword_02", "greatsword")]
    public void A_swish_follows_the_blade_through_the_swing_until_the_blow_lands(string weapon, string kind)
    {
        using var game = FightTests.InFightWorld();
        // The dummy stands one unit from the swordsman, who is on sentry and so starts the fight
        // without an order.
        FightTests.Dummy(game, game.UnitNearby(5, 0));
        var swordsman = FightTests.Member(game, game.UnitNearby(4, 0), weapon, ControlState.Sentry);
        ParticleEmitter? Swishing() => game.FindShown(swordsman.uuid)?.GetAllInChildren<EngineParticleEffect>()
            .Where(effect => effect.Owner.Name.StartsWith(kind + "/attack", StringComparison.Ordinal))
            .Select(effect => effect.Owner.GetInChildren<ParticleEmitter>()).FirstOrDefault(emitter => emitter?.IsPlaying == true);

        game.Until(() => Swishing() is not null, maxSeconds: 10);
        var emitter = Swishing()!;
        var animator = game.Shown(swordsman.uuid).Get<Animator>()!;
        var path = new List<Vector3>();
        var latestShare = 0f;
        // Follows the emitter frame by frame until it stops. The clip's progress is read only
        // outside a fade, so latestShare keeps the last value from a clip playing alone.
        while (emitter.IsPlaying)
        {
            path.Add(emitter.Owner.Position);
            if (!animator.IsFading)
                latestShare = animator.Current.NormalizedTime;
            game.Step();
        }

        // The box around all recorded points measures the arc: an emitter fixed in one place would
        // give a size near zero and fail both limits.
        var box = path.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));
        Assert.True(box.Size.Y > 0.4f && box.Size.Flat().Length() > 0.6f, $"The swish was sent out only within {box.Size}.");
        Assert.True(latestShare >= 0.5f, $"The swish stopped at {latestShare:P0} of the clip, before the blow landed.");
        Assert.True(emitter.HasParticles);
    }

    /// <summary>Numbers that arrive together, such as a blow's wound and its critical mark, are read one by one.</summary>
    [Fact]
    public void Floating_texts_for_one_item_never_cover_each_other()
    {
        using var game = FightTests.InFightWorld();
        var uuid = game.Colonist.uuid;
        var body = game.Shown(uuid);
        foreach (var text in new[] { "-12", "<color=yellow>Critical</color>", "-7", "+3", "-150" })
            Play("FloatText", new GeneralProps { strings = [uuid, text] });

        // Counts the most lines seen at once. Without it, a queue that showed one line at a time
        // would pass the overlap check without testing it.
        var most = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            var boxes = body.GetAllInChildren<FloatText3D>().Select(Box).ToList();
            most = Math.Max(most, boxes.Count);
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.False(boxes[i].IntersectsWith(boxes[j]), $"Lines {i} and {j} overlap on frame {frame}.");
            }
        }

        Assert.True(most >= 2, "The lines should share the air for a while.");
        Assert.Empty(body.GetAllInChildren<FloatText3D>());

        // A line is centred on its x and stands on its y. A text of scaled size 2 by 0.5 at (0, 1)
        // covers x from -1 to 1 and y from 1 to 1.5. Boxes that merely touch do not count as
        // overlapping.
        static RectangleF Box(FloatText3D line)
        {
            // On the canvas, which faces the camera.
            var size = line.text.Size * new Vector2(line.Owner.LocalScale.X, line.Owner.LocalScale.Y);
            var at = line.Owner.LocalPosition;
            return new RectangleF(at.X - size.X / 2, at.Y, size.X, size.Y);
        }
    }

    [Fact]
    public void A_developer_test_without_its_words_plays_nothing()
    {
        using var game = FightTests.InFightWorld();
        var body = game.Shown(game.Colonist.uuid);
        // Each command lacks its last argument: the words, the ring's size or the picture. It must
        // do nothing and log no error.
        foreach (var line in new[] { "/TestEffect AddText", "/TestEffect FloatText", "/TestEffect Ring On #fff", "/TestEffect FloatImage" })
            GlobalEffectMgr.Instance.Test(line);
        game.Step();
        Assert.Null(body.Find("StateBarRoot")?.Child("TestText"));
        Assert.Empty(body.GetAllInChildren<FloatText3D>());
        Assert.Null(body.Child(MapItemDataComp.TempRootName)?.Child("TestRing"));
        Assert.Empty(game.Errors);

        GlobalEffectMgr.Instance.Test("/TestEffect Ring On #00ff00 1.5");
        GlobalEffectMgr.Instance.Test("/TestEffect AddText hello");
        GlobalEffectMgr.Instance.Test("/TestEffect FloatText -12");
        game.Step();
        Assert.Equal("-12", Assert.Single(body.GetAllInChildren<FloatText3D>()).text.Text);
        // The size of 1.5 in the command gives a scale of 3, twice the number, as for a ring from
        // the server.
        Assert.Equal(3, body.Child(MapItemDataComp.TempRootName)?.Child("TestRing")?.LocalScale.X);
        Assert.Equal("hello", body.Find("StateBarRoot")?.Child("TestText")?.GetInChildren<WorldText>()?.Text);
        // An unknown id does log an error, so this comes after the check that the log is empty.
        GlobalEffectMgr.Instance.Test("/TestEffect Nothing");
        Assert.Contains("Cannot Get Effect Player By Nothing", game.Errors);
    }

    [Fact]
    public void A_hit_flashes_the_body_once_and_a_scan_reveals_its_ore_after_the_wave()
    {
        using var game = FightTests.InFightWorld();
        var raider = FightTests.Dummy(game, game.UnitNearby(3, 0));
        var builder = game.Shown(raider.uuid).Require<BodyBuilder>();
        var flash = Assets.Load<Material>(BeAttackEffectPlayer.MaterialPath);
        // Reads the materials afresh at each call, in the same order, so that the lists before,
        // during and after the flash can be compared item by item.
        var looks = () => builder.PartDict.Values.SelectMany(part => part.GetAllInChildren<Renderer>()).Select(r => r.Material).ToList();
        var before = looks();
        Assert.NotEmpty(before);

        Play("BeAttacked", new GeneralProps { strings = [raider.uuid] });
        Assert.All(looks(), look => Assert.Equal(flash, look));
        game.Run(0.3f);
        Assert.Equal(before, looks());

        // The recorder starts before the scan. Nothing may arrive after one step, and exactly one
        // event within the next three seconds.
        var scans = game.Record<ScanOreEndEvent>();
        Play("Scanner", new GeneralProps { vectors = [game.Colonist.position], units = [new Int3(3, 2, 5), new Int3(4, 1, 5)] });
        game.Step();
        Assert.Empty(scans);
        game.Run(3);
        // Each unit's x and z become the key and its y the value, so (3, 2, 5) is reported as 2 at
        // (3, 5).
        Assert.Equal(new Dictionary<Int2, int> { [new Int2(3, 5)] = 2, [new Int2(4, 5)] = 1 }, Assert.Single(scans).Results);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Blows_that_overlap_leave_a_tree_where_it_stood()
    {
        using var game = FightTests.InFightWorld();
        var tree = game.Place(TestColony.Tree, game.UnitNearby(2, 0), isWild: true);
        var shown = game.Shown(tree.uuid);
        var rest = shown.Position;
        var chopper = game.Colonist.uuid;
        // Play only ties the tree to its chopper; the shaking starts with each "CutTree" event
        // from the chopper's animation.
        shown.GetOrAdd<CutTreeEffect>().Play(new GeneralProps { strings = ["CutTree", chopper, tree.uuid] });

        game.Shown(chopper).Require<EntityDisplay>().SendAnimEvent("CutTree");
        game.Step(2);
        // The second blow comes two steps after the first, while the tree is still displaced. If
        // it took that position as the place to return to, the tree would end up shifted.
        game.Shown(chopper).Require<EntityDisplay>().SendAnimEvent("CutTree");
        Assert.NotEqual(rest, shown.Position);
        game.Run(0.5f);
        Assert.Equal(rest, shown.Position);

        // Given back to its pool, the tree forgets who chopped it.
        shown.Require<ObjPoolEventComp>().OnRemove?.Invoke();
        game.Shown(chopper).Require<EntityDisplay>().SendAnimEvent("CutTree");
        game.Step(2);
        Assert.Equal(rest, shown.Position);
    }

    /// <summary>
    /// Claims an id that is already taken, for the registration test. Play is empty because the
    /// manager should never hand this player out.
    /// </summary>
    private sealed class WaveEffectPlayerNamedRing : IEffectPlayer
    {
        public string GetEffectId() => "Ring";

        public void Play(GeneralProps props)
        {
        }
    }
}
