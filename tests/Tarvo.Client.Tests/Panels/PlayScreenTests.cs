/*
 * Drives the play screen with clicks, drags and keys and checks the outcome in the client's
 * models, in the log and in the server's world. Each test starts its own TestGame and ends with
 * AssertNoFaults, which lets through errors about missing art and nothing else. Input takes effect
 * over frames and orders over ticks, so the tests step or tick between an action and the reading
 * of its result. For the selection tests, StandAt moves the colonist and with her the view centre,
 * from which distances to the selectable things are measured.
 */
using ZoServer.Ai;

namespace Tarvo.Client.Tests.Panels;

/// <summary>The play screen and the panels it opens, against a real server, driven by clicks and keys.</summary>
public class PlayScreenTests
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";
    private const string Pond = "BiomesPrefab/Normal/pond";
    private const string Bush = "BiomesPrefab/Normal/berry_bush";

    [Fact]
    public void Trees_marked_by_a_drag_join_the_plan_and_only_they()
    {
        using var game = TestGame.InNewWorld();
        var trees = Enumerable.Range(0, 3).Select(dx => game.Place(Tree, game.UnitNearby(dx + 2, 0), isWild: true)).ToList();
        // This is a tree too, whatever the variable is called. It stands two rows off the dragged
        // line, so it stays out of the plan because of its place and not its kind.
        var bush = game.Place(Tree, game.UnitNearby(3, 2), isWild: true);

        game.Ui.Click("Chop");
        game.WaitForPanel<MultiOperatePanel>();
        game.Run(1);
        // The drag touches just the outer trees of the row; the middle one must be caught by the
        // area between them.
        game.Ui.Drag(Over(game, trees[0].Unit), Over(game, trees[2].Unit));
        game.Ui.SaveScreenshot(Screenshots.PathOf("area_en.png"));
        game.Ui.Click("Confirm");
        game.Tick(4);

        Assert.All(trees, tree => Assert.True(game.Server.World._placeItemMgr.GetItem(tree.uuid)!.IsInPlan(TestGame.Team)));
        Assert.False(game.Server.World._placeItemMgr.GetItem(bush.uuid)!.IsInPlan(TestGame.Team));
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        game.Run(1);
        // Leaving the panel has to reset the operation, or the play screen would go on in marking
        // mode.
        Assert.Equal(MultiSelectOperate.none, Model<MultiOperatePanelModel>().OperateType);
        AssertNoFaults(game);
    }

    [Fact]
    public void A_field_dragged_as_a_hexagon_is_planted_with_the_first_crop()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Plant");
        game.WaitForPanel<MultiOperatePanel>();
        game.Run(1);
        var model = Model<MultiOperatePanelModel>();
        Assert.Equal(MultiSelectShape.HEXA, model.SelectShape);
        // No crop is clicked in this test: the panel must come up with one chosen, and the field
        // is later found by that template.
        var crop = model.SelectPlant;
        Assert.NotNull(crop);

        var center = game.UnitNearby(3, 0);
        game.Ui.Drag(Over(game, center), Over(game, center + new Int2(1, 0)));
        game.Ui.SaveScreenshot(Screenshots.PathOf("plant_en.png"));
        game.Ui.Click("Confirm");
        game.Tick(4);

        var field = game.World._placeItemMgr.Values().Where(item => item.templateUuid == crop).ToList();
        // A drag from the centre to a neighbouring unit makes a hexagon of radius 1: the centre
        // and the six units around it, seven plants.
        Assert.Equal(7, field.Count);
        Assert.All(field, plant => Assert.True(ZoTools.HexDistance(plant.Unit, center) <= 1));
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        // The hexagon belongs to planting, so the shape must be back to a rectangle once the panel
        // is left.
        Assert.Equal(MultiSelectShape.RECT, model.SelectShape);
        AssertNoFaults(game);
    }

    [Fact]
    public void A_tapped_tree_shows_its_card_and_its_buttons_add_it_to_the_plan()
    {
        using var game = TestGame.InNewWorld();
        var tree = game.Place(Tree, game.UnitNearby(0, -4), isWild: true);

        game.Click(tree);
        game.Step(2);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText(tree.GetName())));
        game.Ui.Click("Add to Plan");
        game.Tick(4);

        Assert.True(game.Server.World._placeItemMgr.GetItem(tree.uuid)!.IsInPlan(TestGame.Team));
        // The ticks above carry the order to the plan; the card still needs frames of its own
        // before its button changes to the opposite order.
        game.Step(2);
        Assert.True(game.Ui.Shows("Remove from Plan"));
        game.Ui.SaveScreenshot(Screenshots.PathOf("play_tree_en.png"));
        AssertNoFaults(game);
    }

    [Fact]
    public void A_clicked_tree_stays_selected_within_reach_and_one_the_view_centre_chose_gives_way_to_a_nearer()
    {
        using var game = TestGame.InNewWorld();
        var start = game.UnitNearby(0, 0);
        // The trees stand two units to either side of the start. One step to the left leaves this
        // one three units away and the other just one, so a selection by distance alone would
        // switch.
        var clicked = game.Place(Tree, game.UnitNearby(2, 0), isWild: true);
        var passed = game.Place(Tree, game.UnitNearby(-2, 0), isWild: true);
        var model = Model<DesktopPlayModel>();
        Assert.Empty(model.SelectedItems);

        game.Click(clicked);
        game.Step(2);
        Assert.Equal(clicked.uuid, model.SelectedUuid());
        game.Hold(Key.A, 0.1f);
        game.Tick(2);
        game.Step(2);

        // One unit on, the other tree is the nearer, and the clicked one, still within reach, stays.
        Assert.Equal(start + new Int2(-1, 0), ZoTools.PosToUnit(game.User.ViewCenter).xz());
        Assert.Equal(clicked.uuid, model.SelectedUuid());

        // Six units from it, it gives way to the nearest, which the view centre chose; that one, three units off, gives
        // way in turn to a nearer.
        StandAt(game, TestServer.CenterOf(start + new Int2(-4, 0)));
        Assert.Equal(passed.uuid, model.SelectedUuid());
        // The passed tree is now three units off, the same distance at which the clicked one held
        // on above. It yields because the view centre chose it and no click did.
        StandAt(game, TestServer.CenterOf(start + new Int2(1, 0)));
        Assert.Equal(clicked.uuid, model.SelectedUuid());
        AssertNoFaults(game);
    }

    [Fact]
    public void R_steps_the_selection_to_the_item_before_it_around_the_view_centre()
    {
        using var game = TestGame.InNewWorld();
        var near = game.Place(Tree, game.UnitNearby(1, 0), isWild: true);
        var far = game.Place(Tree, game.UnitNearby(2, 0), isWild: true);
        // A tree farther out than the selected one: R steps inward, so this one must not be
        // picked.
        game.Place(Tree, game.UnitNearby(0, 3), isWild: true);
        var model = Model<DesktopPlayModel>();

        game.Click(far);
        game.Step(2);
        Assert.Equal(far.uuid, model.SelectedUuid());
        var picked = new List<string?>();
        // The second press checks the end of the row: with nothing left before the nearest tree,
        // the selection stays there and does not wrap round to the farthest.
        for (var press = 0; press < 2; press++)
        {
            game.Ui.Press(Key.R);
            game.Step(2);
            picked.Add(model.SelectedUuid());
        }

        // Nothing but the colonist, who is passed over, comes before the nearest tree.
        Assert.Equal([near.uuid, near.uuid], picked);
        Assert.True(game.Shown(near.uuid).Get<Outline>()?.IsEnabled);

        // Stepped to, the tree stays the selection where the far one is the nearer, as a clicked one does.
        StandAt(game, TestServer.CenterOf(far.Unit) + TowardTheView);
        Assert.Equal(near.uuid, model.SelectedUuid());
        AssertNoFaults(game);
    }

    [Fact]
    public void R_on_release_steps_inward_one_item_at_a_time_and_from_afar_starts_at_the_nearest()
    {
        using var game = TestGame.InNewWorld();
        game.Server.Actor.AddDropItem(new ItemStack("berry", 3), game.UnitNearby(0, 0), TestGame.Team);
        game.Tick();
        // The server makes the pile, so no uuid comes back from the call; after a tick it is found
        // by its template, of which the world must hold exactly one.
        var pile = game.World._placeItemMgr.Values().Single(item => item.templateUuid == PlaceItem.DropItemRoot);
        var (inner, middle, outer) = (game.Place(Tree, game.UnitNearby(1, 0), isWild: true),
            game.Place(Tree, game.UnitNearby(2, 0), isWild: true), game.Place(Tree, game.UnitNearby(-3, 0), isWild: true));
        // Uuids are turned into words so that a failed comparison can be read. One that is not
        // listed shows as itself, and no selection shows as "nothing".
        var names = new Dictionary<string, string>
        {
            [pile.uuid] = "pile",
            [inner.uuid] = "inner",
            [middle.uuid] = "middle",
            [outer.uuid] = "outer",
            [game.Colonist.uuid] = "colonist",
        };
        var model = Model<DesktopPlayModel>();
        string Selected() => model.SelectedUuid() is { } uuid ? names.GetValueOrDefault(uuid, uuid) : "nothing";
        void Select(PlaceItem item)
        {
            game.Click(item);
            game.Step(2);
            Assert.Equal(names[item.uuid], Selected());
        }

        string PressR()
        {
            game.Ui.Press(Key.R);
            game.Step(2);
            return Selected();
        }

        // Two units out is still near the centre: each press takes the item just before, the colonist passed over.
        Select(middle);
        // The elements are evaluated from left to right, so these are three presses in a row: from
        // the middle tree at two units to the inner at one, then to the pile at the centre, where
        // the third press finds nothing nearer.
        Assert.Equal(["inner", "pile", "pile"], [PressR(), PressR(), PressR()]);
        bool Outlined(PlaceItem item) => game.Shown(item.uuid).Get<Outline>()?.IsEnabled == true;
        // The outline must move along with the selection: off the tree that was stepped from and
        // onto the pile.
        Assert.Equal((false, true), (Outlined(inner), Outlined(pile)));
        Select(outer);
        // From three units out, one press goes straight to the pile and skips both trees between.
        Assert.Equal("pile", PressR());

        // The step comes as the key is let go, and not while the command line is open.
        Select(middle);
        Input.Post(new InputEvent.KeyDown(Key.R));
        game.Step(2);
        Assert.Equal("middle", Selected());
        game.Ui.Play(new InputEvent.KeyUp(Key.R));
        game.Step(2);
        Assert.Equal("inner", Selected());
        game.Ui.Press(Key.Slash);
        game.Step(2);
        // With the command line open the key is typing, so a full press and release of R must
        // leave the selection as it was.
        game.Ui.Play(new InputEvent.KeyDown(Key.R), new InputEvent.Text("r"), new InputEvent.KeyUp(Key.R));
        game.Step(2);
        Assert.Equal("inner", Selected());
        AssertNoFaults(game);
    }

    [Fact]
    public void A_tap_on_a_pile_behind_a_tree_picks_the_pile_though_the_ray_enters_the_tree_box_first()
    {
        using var game = TestGame.InNewWorld();
        var tree = game.Place(Tree, game.UnitNearby(1, 2), isWild: true);
        game.Server.Actor.AddDropItem(new ItemStack("berry", 3), game.UnitNearby(2, 3), TestGame.Team);
        game.Tick();
        var pile = game.World._placeItemMgr.Values().Single(item => item.templateUuid == PlaceItem.DropItemRoot);
        var shown = game.Shown(pile.uuid);
        var point = game.ScreenPointOf(shown.MeshBounds().Center);
        // Checks the premise: at this point the ray meets the tree first. If the models moved and
        // it met the pile instead, the click below would pass without testing the choice between
        // them.
        Assert.Same(game.Shown(tree.uuid), Rays.Pick(point)?.Object.GetInParents<AbsCanBeSelected>()?.Owner);

        game.Ui.Click(point);
        game.Step(2);

        Assert.Equal(pile.uuid, Model<DesktopPlayModel>().SelectedUuid());
        // The other half of the rule: a click at the middle of the tree must still pick the tree,
        // though the pile lies close by.
        game.Ui.Click(game.ScreenPointOf(game.Shown(tree.uuid).MeshBounds().Center));
        game.Step(2);
        Assert.Equal(tree.uuid, Model<DesktopPlayModel>().SelectedUuid());
        AssertNoFaults(game);
    }

    [Fact]
    public void The_colonist_at_a_trunk_is_picked_before_the_tree_and_her_portraits_take_the_selection_back_for_good()
    {
        using var game = TestGame.InNewWorld();
        var tree = game.Place(Tree, game.UnitNearby(0, 1), isWild: true);
        StandAt(game, TestServer.CenterOf(tree.Unit) + TowardTheView);
        var colonist = game.Colonist.uuid;
        var play = game.WaitForPanel<DesktopPlayPanel>();

        // Her legs, in front of the trunk, where the ray is already inside the tree's box.
        var bounds = game.Shown(colonist).MeshBounds();
        // A quarter of the way up her model: with bounds from 0 to 1.8 the point lies at height
        // 0.45.
        var legs = game.ScreenPointOf(bounds.Center with { Y = bounds.Min.Y + bounds.Size.Y / 4 });
        // As with the pile, this confirms that the plain ray pick names the tree, so that the
        // click has a conflict to settle.
        Assert.Same(game.Shown(tree.uuid), Rays.Pick(legs)?.Object.GetInParents<AbsCanBeSelected>()?.Owner);
        game.Ui.Click(legs);
        game.Step(2);
        Assert.Equal(colonist, Model<DesktopPlayModel>().SelectedUuid());

        // The tree is selected anew for each portrait; otherwise she would still be selected from
        // the round before, and a dead portrait would go unnoticed.
        foreach (var portrait in play.Owner.GetAllInChildren<TeamMemberComp>())
        {
            game.Click(tree);
            game.Step(2);
            Assert.Equal(tree.uuid, Model<DesktopPlayModel>().SelectedUuid());
            game.Ui.Click(portrait.Avatar);
            game.Run(0.5f);
            Assert.Equal(colonist, Model<DesktopPlayModel>().SelectedUuid());
        }

        // Walking on, she stays the selection though the tree is the nearest thing.
        game.Hold(Key.A, 0.5f);
        game.Step(2);
        Assert.Equal(colonist, Model<DesktopPlayModel>().SelectedUuid());
        AssertNoFaults(game);
    }

    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void A_tapped_pond_keeps_its_card_while_she_stands_at_a_nearer_bush_and_gives_way_once_she_is_far(
        string language)
    {
        using var game = TestGame.InNewWorld(language: language);
        var pond = game.Place(Pond, game.UnitNearby(2, 0), isWild: true);
        var bush = game.Place(Bush, game.UnitNearby(1, 0), isWild: true);
        game.WaitForPanel<DesktopPlayPanel>();
        game.Click(pond);
        game.Step(2);
        Assert.Equal(pond.uuid, Model<DesktopPlayModel>().SelectedUuid());

        // At the bush the bush is the nearest thing, and the pond that the player chose stays hers.
        StandAt(game, TestServer.CenterOf(bush.Unit) + TowardTheView);
        // The bush and the pond are one unit apart, so from the bush the pond is still well within
        // the three units that a clicked thing is allowed.
        Assert.Equal(pond.uuid, Model<DesktopPlayModel>().SelectedUuid());
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("打开")));
        game.Ui.SaveScreenshot(Screenshots.PathOf($"pond-kept-beside-a-bush-{language}.png"));

        // Farther than three units from it, the pond gives way, as any selection does.
        StandAt(game, TestServer.CenterOf(game.UnitNearby(-5, 0)));
        // Just the loss is checked; what takes the pond's place is left open.
        Assert.NotEqual(pond.uuid, Model<DesktopPlayModel>().SelectedUuid());
        AssertNoFaults(game);
    }

    [Fact]
    public void A_tapped_creature_that_dies_gives_its_card_to_what_is_nearest()
    {
        using var game = TestGame.InNewWorld();
        var villager = game.Spawn("player", game.UnitNearby(2, 0));
        var bush = game.Place(Bush, game.UnitNearby(1, 0), isWild: true);
        game.WaitForPanel<DesktopPlayPanel>();
        game.Click(villager);
        game.Step(2);
        Assert.Equal(villager.uuid, Model<DesktopPlayModel>().SelectedUuid());

        // Gone from the world, she no longer holds the card when the view centre moves.
        game.Kill(villager);
        game.Run(3);
        StandAt(game, TestServer.CenterOf(bush.Unit) + TowardTheView);
        // The villager stood one unit from this bush, near enough for a clicked creature to keep
        // the card. So it is her death, and not the distance, that lets the bush have it.
        Assert.Equal(bush.uuid, Model<DesktopPlayModel>().SelectedUuid());
        AssertNoFaults(game);
    }

    [Fact]
    public void A_command_button_names_and_runs_its_command_on_a_click_but_not_on_a_long_press()
    {
        using var game = TestGame.InNewWorld();
        var tree = game.Place(Tree, game.UnitNearby(0, -4), isWild: true);
        var play = game.WaitForPanel<DesktopPlayPanel>();
        game.Click(tree);
        game.Step(2);
        var button = TargetCmdBtn.Create(ZoCommandType.OPERATE_MACHINE, "");
        // The button is made by hand and hung under the play panel, so that it is on the stage and
        // can take real pointer input.
        button.Owner.SetParent(play.Owner);

        // The caption depends on the selection as well as the command: for the selected tree,
        // operating it reads "Chop". That is why the tree is clicked first.
        play.SetCmdBtn(button.Owner, ZoCommandType.OPERATE_MACHINE);
        game.Step(1);
        Assert.Equal("Chop", button.Text.textComp.Text);
        play.SetCmdBtn(button.Owner, ZoCommandType.ADD_POI);
        Assert.Equal("Add to Plan", button.Text.textComp.Text);

        var longPresses = 0;
        button.OnLongPress = () => longPresses++;
        game.Ui.Click(button.CmdButton);
        game.Step(2);
        game.Tick(4);
        Assert.True(game.Server.World._placeItemMgr.GetItem(tree.uuid)!.IsInPlan(TestGame.Team));
        Assert.Equal(0, longPresses);

        // Held, it is a long press, and its command is not run.
        play.SetCmdBtn(button.Owner, ZoCommandType.DEL_POI);
        // Press and release are played separately, with 1.2 seconds between them. The long press
        // must be counted while the pointer is still down, and the release must not count another.
        var middle = button.CmdButton.Node().ScreenRect.Center;
        game.Ui.Play(new InputEvent.PointerDown(middle));
        game.Run(1.2f);
        Assert.Equal(1, longPresses);
        game.Ui.Play(new InputEvent.PointerUp(middle));
        game.Step(2);
        game.Tick(4);
        // The button now holds the order that withdraws the tree from the plan. That the tree is
        // still planned shows that the release did not run it.
        Assert.True(game.Server.World._placeItemMgr.GetItem(tree.uuid)!.IsInPlan(TestGame.Team));
        Assert.Equal(1, longPresses);
        AssertNoFaults(game);
    }

    [Fact]
    public void Modes_priorities_and_the_command_line_reach_the_server()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Auto Work");
        game.Tick(4);
        Assert.Equal(ControlState.AutoWork, game.Colonist.ControlState);

        game.Ui.Click("Team");
        var team = game.WaitForPanel<TeamPanel>();
        var row = team.Owner.GetInChildren<MemberTaskRow>()!;
        // Read without the cache, so that the comparison after the click sees the colonist's
        // present priorities and not a stored copy.
        var before = game.Colonist.GetTaskPrioritiesWithoutCache()[Entity.TaskPoi[0]];
        game.Ui.Click(row.Owner.GetAllInChildren<PriorityButton>().First());
        game.Tick(4);
        Assert.NotEqual(before, game.Colonist.GetTaskPrioritiesWithoutCache()[Entity.TaskPoi[0]]);
        game.Ui.SaveScreenshot(Screenshots.PathOf("team_en.png"));
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();

        game.Ui.Press(Key.Slash);
        game.Step(2);
        Assert.True(Model<DesktopPlayModel>().IsCommandInputShow);
        // Typed without a slash, because the key that opened the line has already put one there;
        // the log later shows "/LockMid".
        game.Ui.Type("LockMid");
        game.Ui.Press(Key.Return);
        Assert.True(DayNightMgr.LockMid);
        game.Step(2);
        Assert.True(game.Ui.Shows("/LockMid"));

        // The line stays open after a send; '/' puts the typing back into it, and is the line's first character.
        game.Ui.Press(Key.Slash);
        game.Step(2);
        game.Ui.Type("hello");
        game.Ui.Press(Key.Return);
        Assert.True(DayNightMgr.LockMid);
        Assert.Contains("/hello", RoomClient.Actor!.IterInfoMessage());
        // P is pressed with the line still open, and must not take the player to another panel.
        game.Ui.Press(Key.P);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
        AssertNoFaults(game);
    }

    /// <summary>
    /// Every line gets one answer in the log. A '/' on a line that is open but has lost the focus stays in it, so the
    /// switch word typed after it arrives whole.
    /// </summary>
    [Fact]
    public void The_command_line_answers_each_command()
    {
        using var game = TestGame.InNewWorld();
        // The slash is cut off because the loop below presses the Slash key before typing each
        // entry.
        var word = AppSettings.Current.OperatorSwitchWord.TrimStart('/');
        // Counted before the first attempt: two lines ask for five wood, and the final count may
        // rise by five in all, so the refused one must have given nothing.
        var wood = game.Server.Count(game.Colonist, "wood");
        game.Ui.Press(Key.Slash);
        game.Step(2);
        game.Ui.Type("Give wood 5");
        game.Ui.Press(Key.Return);
        game.Tick(4);
        Assert.Equal("/Give wood 5 needs operator mode first", RoomClient.Actor!.IterInfoMessage().Last());

        (string Typed, string Answer)[] lines =
        [
            (word, "Operator mode is on"),
            ("Give wood 5", "Done: /Give wood 5"),
            ("Give nothing 5", "Could not run /Give nothing 5"),
            ("Nonsense", "Unknown command: /Nonsense"),
            ("LockMid", "/LockMid switched on"),
            ("LockMid", "/LockMid switched off"),
        ];
        // The order of the entries matters: the switch word comes first because Give needs
        // operator mode, and the second LockMid undoes the first.
        foreach (var (typed, answer) in lines)
        {
            game.Ui.Press(Key.Slash);
            game.Ui.Type(typed);
            game.Ui.Press(Key.Return);
            game.Tick(4);
            var echo = typed == word ? "/******" : "/" + typed;
            // Taking exactly the last two lines also catches a doubled answer, which would push
            // the echo out of the pair.
            Assert.Equal([echo, answer], RoomClient.Actor.IterInfoMessage().TakeLast(2));
        }

        // The switch word is a secret setting: the log shows it masked.
        Assert.Contains("/******", RoomClient.Actor.IterInfoMessage());
        // The word is searched for without its slash, so it would be found in whatever form it
        // slipped into a line.
        Assert.DoesNotContain(
            RoomClient.Actor.IterInfoMessage(), line => line.Contains(word, StringComparison.Ordinal));

        Assert.Equal(wood + 5, game.Server.Count(game.Colonist, "wood"));
        Assert.True(game.Ui.Shows("Unknown command: /Nonsense"));
        AssertNoFaults(game);
    }

    /// <summary>A line that the server would refuse is answered here, and the field takes no more than it would.</summary>
    [Fact]
    public void The_command_line_keeps_a_line_to_what_the_server_takes()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Press(Key.Slash);
        game.Step(2);
        // U+202E is the right-to-left override, which has no glyph of its own. The line is short,
        // so it can be refused for that character alone.
        game.Ui.Type("/Give wood 5\u202E");
        game.Ui.Press(Key.Return);
        game.Tick(4);
        Assert.Equal(
            "That line is too long (200 characters at most), or holds characters that cannot be seen.",
            RoomClient.Actor!.IterInfoMessage().Last());

        game.Ui.Press(Key.Slash);
        game.Ui.Type(new string('x', UserNames.MaxLineLength + 50));
        game.Ui.Press(Key.Return);
        game.Tick(4);
        // The opening slash counts towards the limit. With a limit of 200, the 250 letters typed
        // are cut to 199 after the slash.
        var longest = "/" + new string('x', UserNames.MaxLineLength - 1);
        // The answer about operator mode shows that the shortened line was taken as a command and
        // not turned away for its length.
        Assert.Equal([longest, longest + " needs operator mode first"], RoomClient.Actor.IterInfoMessage().TakeLast(2));
        AssertNoFaults(game);
    }

    /// <summary>
    /// The switch word typed from the play screen as the README writes it, key by key as a player types: the '/'
    /// that opens the line is the line's first character. So is the one that begins the next command on the line
    /// that stayed open.
    /// </summary>
    [Fact]
    public void Commands_typed_from_the_play_screen_as_written_arrive_as_typed()
    {
        using var game = TestGame.InNewWorld();
        var wood = game.Server.Count(game.Colonist, "wood");

        TypeKeys(game, AppSettings.Current.OperatorSwitchWord);
        game.Ui.Press(Key.Return);
        game.Tick(4);
        Assert.Equal(["/******", "Operator mode is on"], RoomClient.Actor!.IterInfoMessage().TakeLast(2));

        // The line is still open from the command before, so this slash has to put the typing back
        // into it and appear once; a lost or doubled one would change the echo.
        TypeKeys(game, "/Give wood 5");
        game.Ui.Press(Key.Return);
        game.Tick(4);
        Assert.Equal(["/Give wood 5", "Done: /Give wood 5"], RoomClient.Actor.IterInfoMessage().TakeLast(2));
        Assert.Equal(wood + 5, game.Server.Count(game.Colonist, "wood"));
        AssertNoFaults(game);
    }

    /// <summary>Each character as its key goes down, types and comes up, a frame to a key.</summary>
    private static void TypeKeys(TestGame game, string text)
    {
        foreach (var character in text)
        {
            // '5' becomes Digit0 + 5, and 'g' becomes "G" and so Key.G. A character whose
            // upper-case form names no Key makes Enum.Parse throw, so the text must keep to
            // letters, digits, spaces and slashes.
            var key = character switch
            {
                '/' => Key.Slash,
                ' ' => Key.Space,
                >= '0' and <= '9' => Key.Digit0 + (character - '0'),
                _ => Enum.Parse<Key>(char.ToUpperInvariant(character).ToString()),
            };
            InputEvent[] press =
                [new InputEvent.KeyDown(key), new InputEvent.Text(character.ToString()), new InputEvent.KeyUp(key)];
            // A capital is wrapped in Shift: for 'G' the events are Shift down, G down, the text
            // "G", G up, Shift up.
            game.Ui.Play(char.IsUpper(character)
                ? [new InputEvent.KeyDown(Key.Shift), .. press, new InputEvent.KeyUp(Key.Shift)]
                : press);
            game.Step(1);
        }
    }

    [Fact]
    public void Escape_puts_the_guide_away_before_it_opens_the_menu()
    {
        using var game = TestGame.InNewWorld();
        var ui = UIManager.instance;
        game.Ui.Click("Guide");
        game.Run(1);
        Assert.True(ui.IsInfoPageShow);

        game.Ui.Press(Key.Escape);
        game.Run(1);
        Assert.True(ui.IsInfoPageHide);
        // The first Escape must be used up by the guide; if it also reached the play screen, the
        // menu would be open by now.
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);

        game.Ui.Press(Key.Escape);
        game.WaitForPanel<ZoClient.UI.Play.PlaySettingPanel>();
        AssertNoFaults(game);
    }

    [Fact]
    public void The_top_menu_button_opens_the_menu_it_is_named_after()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Menu");
        game.WaitForPanel<ZoClient.UI.Play.PlaySettingPanel>();
        Assert.True(game.Ui.Shows("Save and Leave"));

        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        AssertNoFaults(game);
    }

    /// <summary>Nearer the camera, on the ground, than a trunk's middle: where she stops when she walks into it.</summary>
    private static readonly Vector3 TowardTheView = new(0, 0, -0.45f);

    /// <summary>
    /// Puts the colonist at a place through the server instead of walking her there. Her height,
    /// animation and control state are sent back unchanged, so just her ground position differs.
    /// The tick and the second of running after it give the client time to follow before the
    /// selection is read.
    /// </summary>
    private static void StandAt(TestGame game, Vector3 place)
    {
        game.Server.Actor.ProcessUpdateEntityPos(new ToClientEntitySimpleMove
        {
            EntityUuid = game.Colonist.uuid,
            Pos = place with { Y = game.Colonist.position.Y },
            AnimState = game.Colonist.State,
            CtrlState = game.Colonist.ControlState,
        });
        game.Tick();
        game.Run(1);
    }

    private static T Model<T>() where T : class => (T)TarvoClientArch.Instance.Models[typeof(T)];

    private static Vector2 Over(TestGame game, Int2 unit) => game.ScreenPointOf(TestServer.CenterOf(unit));

    private static void AssertNoFaults(TestGame game) =>
        Assert.DoesNotContain(game.Errors, error => !TestGame.ArtIsMissing(error));
}
