/*
 * Tests the world map panel by clicking, dragging and zooming it in a running game, then comparing
 * what it shows with the colonist, the stored marks and the painted tiles. Tests open the panel
 * through OpenMap, which gives the tiles time to appear, and those about persistence go through
 * CloseTheMapAndEnterAgain and must then open the map afresh. The colour test reads a capture of
 * the screen, using StrayPixels and InTile to decide which pixels should be ground.
 */
using SkiaSharp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>The world map against a real server: tiles, zoom and pan, and marks that outlive the visit.</summary>
public sealed class MapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own world, and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame game = JourneyScreens.InNewWorld();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_mark_added_at_the_centre_survives_leaving_and_the_colonist_walks_to_it()
    {
        var map = OpenMap();
        Assert.NotEmpty(Tiles(map));
        Assert.True(game.Ui.Shows("Centre"));

        // The middle of the map is where she stands: the centre mark has nowhere to walk until the map moves.
        var centre = game.Ui.FindAll("Centre").Select(label => label.Owner.GetInParents<MapMarkComp>()).OfType<MapMarkComp>().Single();
        Assert.False(centre.findPathBtn.Node().Interactable);
        var area = game.Ui.Find("MapArea");
        var middle = area.ScreenRect.Center;
        // Dragging the map 60 to the left brings a unit other than the colonist's to the middle,
        // which gives the centre mark somewhere to walk.
        game.Ui.Drag(middle, middle + new Vector2(-60, 0));
        game.Step(2);
        Assert.True(centre.findPathBtn.Node().Interactable);
        // Read after the drag and before the mark is made: it is the unit that the mark must carry
        // through the new visit.
        var unit = map.GetCenterUnit();
        game.Ui.Click("Add Mark");
        game.Ui.Fill(game.Ui.Find("MarkName"), "Well");
        game.Ui.Click("Confirm");
        game.Step(2);
        Assert.True(game.Ui.Shows("Well"));
        game.Ui.SaveScreenshot(Screenshots.PathOf("map_en.png"));

        CloseTheMapAndEnterAgain();
        var mark = Assert.Single(RoomClient.Actor!.mapMarkMgr.Values());
        // A mark's uuid is its unit packed into an int, so this one comparison checks the place as
        // well as the name.
        Assert.Equal(("Well", unit.ToInt), (mark.Mark, mark.uuid));

        OpenMap();
        var row = game.Ui.FindAll("Well").Select(label => label.Owner.GetInParents<MapMarkComp>()).OfType<MapMarkComp>().Single();
        var target = TestServer.CenterOf(unit);
        // The walk need not finish: after 40 ticks she must only be more than one unit of distance
        // closer.
        var before = Vector3.Distance(game.Colonist.position, target);
        game.Ui.Click(row.findPathBtn);
        game.Tick(40);
        Assert.True(Vector3.Distance(game.Colonist.position, target) < before - 1);
    }

    [Fact]
    public void A_walk_to_a_mark_on_a_building_ends_beside_it_on_the_colonist_s_side()
    {
        var bench = game.Place("BiomesPrefab/Building/workbench", game.UnitNearby(6, 0));
        // The bench blocks its own unit, so the walk cannot end on the mark itself.
        Assert.True(game.LocalWorld.IsUnitBarrier(bench.Unit));
        OpenMap();
        game.SendCommand(new AddMapMarkCmd(new ZoMapMark
        {
            uuid = bench.Unit.ToInt,
            FileState = DataFileState.SAVE,
            AddTime = ZoTools.UtcMilliseconds(),
            Mark = "Bench",
        }));
        game.Step(2);
        var start = game.Colonist.position;

        var row = game.Ui.FindAll("Bench").Select(label => label.Owner.GetInParents<MapMarkComp>()).OfType<MapMarkComp>().Single();
        game.Ui.Click(row.findPathBtn);
        game.Until(() => Vector3.Distance(game.Colonist.position, TestServer.CenterOf(bench.Unit)) < 2.5f, maxSeconds: 30);
        // Coming within 2.5 may happen in mid-stride; two more seconds let her stop before the
        // unit she stands on is checked.
        game.Run(2);

        var stand = game.Colonist.PosToUnit().xz();
        Assert.False(game.World.IsUnitBarrier(stand));
        // Shows that she really walked, since a colonist who never moved would also stand on a
        // free unit.
        Assert.True(Vector3.Distance(game.Colonist.position, start) > 2);
        Assert.False(game.Ui.Shows(game.Colonist.Name + GlobalCfg.GetText("找不到路")));
    }

    [Fact]
    public void The_wheel_zooms_within_bounds_the_zoom_is_kept_and_the_centre_mark_stays_when_a_mark_on_unit_zero_goes()
    {
        var map = OpenMap();
        var area = game.Ui.Find("MapArea");
        // Both turns of the wheel go far past what the zoom allows, so the scale must stop at
        // MinScale and then at 2. It is read from the parent of the mark layer, the node that is
        // scaled.
        game.Ui.Wheel(area.ScreenRect.Center, -40);
        game.Step(2);
        Assert.Equal(MapPanel.MinScale, map.Owner.GetInChildren<MapMarkLayer>()!.Owner.Parent!.LocalScale.X, 0.001f);
        Assert.Equal(40, map.GetLoadRadius());
        game.Ui.Wheel(area.ScreenRect.Center, 80);
        game.Step(2);
        Assert.Equal(2f, map.Owner.GetInChildren<MapMarkLayer>()!.Owner.Parent!.LocalScale.X, 0.001f);
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        map = OpenMap();
        Assert.Equal(2f, map.Owner.GetInChildren<MapMarkLayer>()!.Owner.Parent!.LocalScale.X, 0.001f);

        game.SendCommand(new AddMapMarkCmd(new ZoMapMark { uuid = 0, Mark = "Zero", FileState = DataFileState.SAVE }));
        // Zero is a valid uuid for a mark. Adding and deleting it must leave just the fake mark,
        // which stands for the centre and is not stored.
        game.SendCommand(new DelMapMarkCmd(0));
        var marks = game.GetModel<MapPanelModel>().Marks;
        Assert.True(Assert.Single(marks).IsFake);
    }

    /// <summary>
    /// She goes far from the camp: the map, opened where she stands and then zoomed out, still shows the camp and
    /// the land between, and so it does after leaving the world and entering it again.
    /// </summary>
    [Fact]
    public void The_land_walked_through_stays_on_the_map_far_from_the_camp_and_after_a_new_visit()
    {
        // The scale is static and outlives a panel and a test, so it is reset here lest another
        // test's zoom decide what this one sees.
        MapPanel.runtimeScale = 1;
        var log2 = game.LocalWorld.Config.log2ChunkSize;
        var start = game.Colonist.PosToUnit().xz();
        // Shifting right turns a unit into its chunk and rounds down for negatives too: with a
        // log2 of 5, unit 70 is in chunk 2 and unit -1 in chunk -1, where division would give 0.
        var camp = new Int2(start.x >> log2, start.y >> log2);
        for (var step = 1; step <= 7; step++)
        {
            // Each step moves one whole chunk along x, and the run after it gives that chunk time
            // to load before she moves on.
            game.Server.Teleport(game.Colonist, start + new Int2(step << log2, 0));
            game.Run(2);
        }

        // The camp's chunk and the seven she was taken to.
        Int2[] passed = [.. Enumerable.Range(0, 8).Select(step => camp + new Int2(step, 0))];
        var map = OpenMap();
        Assert.Equal(1f, map.Owner.GetInChildren<MapMarkLayer>()!.Owner.Parent!.LocalScale.X, 0.001f);
        map.SetScale(0.3f);
        game.Run(3);
        // Missing chunks are listed relative to the camp, so a failure reads as the steps whose
        // land was lost.
        Assert.Equal([], passed.Where(chunk => !map.HasTile(chunk)).Select(chunk => chunk - camp));
        game.Ui.SaveScreenshot(Screenshots.PathOf("map_far_en.png"));

        CloseTheMapAndEnterAgain();
        map = OpenMap();
        game.Run(3);
        Assert.Equal([], passed.Where(chunk => !map.HasTile(chunk)).Select(chunk => chunk - camp));
    }

    [Fact]
    public void Names_are_checked_before_a_mark_is_made_and_the_suggested_one_passes()
    {
        OpenMap();
        game.Ui.Click("Add Mark");
        Assert.InRange(((TextField)game.Ui.Find("MarkName")).Text.Length, 1, MapPanel.MaxMarkNameLength);
        // The button also shuts the form, so each round below starts with it closed, opens it with
        // the first click and shuts it with the last.
        game.Ui.Click("Add Mark");
        foreach (var (name, tip) in new[]
        {
            ("", "Enter a name for the marker"),
            ("ElevenChars", "The longest name allowed is 10"),
            ("Camp\u202E", "A mark's name cannot hold characters that cannot be seen"),
        })
        {
            game.Ui.Click("Add Mark");
            game.Ui.Fill(game.Ui.Find("MarkName"), name);
            game.Ui.Click("Confirm");
            game.Step(1);
            Assert.Contains(game.Ui.Texts, text => text.Contains(tip, StringComparison.Ordinal));
            // A refused name must leave nothing stored, besides showing its tip.
            Assert.Empty(RoomClient.Actor!.mapMarkMgr.Values());
            game.Ui.Click("Add Mark");
        }
    }

    /// <summary>
    /// A name with a separator or a climb to the parent folder, or an empty one, gets null instead
    /// of a folder.
    /// </summary>
    [Theory]
    [InlineData("world", "Saves/world")]
    [InlineData("../x", null)]
    [InlineData("a/b", null)]
    [InlineData("", null)]
    public void Tiles_and_marks_lie_only_under_a_plain_world_name(string name, string? folder) =>
        Assert.Equal(folder, MapPanel.WorldFolder(new RoomConfig { uuid = name }));

    [Fact]
    public void A_tile_is_painted_only_from_a_grid_of_its_own_size_and_leaves_its_corners_clear()
    {
        var config = game.LocalWorld.Config;
        Assert.Null(MapUnitTexGenerator.RenderChunk(new int[16, 16], config));

        // Fills the grid with one kind of ground, row by row: i = 33 lands in [1, 1].
        var grass = Enumerable.Range(0, 32 * 32).Aggregate(new int[32, 32], (grid, i) =>
        {
            grid[i / 32, i % 32] = 2;
            return grid;
        });
        var tile = MapUnitTexGenerator.RenderChunk(grass, config)!;
        Assert.Equal((336, 194), (tile.Width, tile.Height));
        // The land is a slanted rhombus within the rectangular picture, so the last pixel of the
        // last row is clear while the middle one is opaque.
        Assert.Equal(0, tile.GetPixel(335, 193).Alpha);
        Assert.Equal(255, tile.GetPixel(168, 97).Alpha);
    }

    [Fact]
    public void The_map_shows_each_ground_in_its_own_flat_colour_without_seams_between_tiles_at_every_zoom()
    {
        var config = game.LocalWorld.Config;
        var palette = config.baseUnitMap.Keys.Select(MapColors.Of).ToHashSet();
        var map = OpenMap();
        game.Run(3);
        foreach (var scale in new[] { 1f, 0.55f, 0.3f, 0.17f })
        {
            // SetScale takes a factor on the present scale, hence the division: going from 0.55 to
            // 0.3 passes about 0.545.
            map.SetScale(scale / MapPanel.runtimeScale);
            game.Step(2);
            var stray = StrayPixels(map, palette);
            Assert.True(stray.Count == 0, $"At {scale}: {stray.Count} pixels of no ground, as at {string.Join(", ", stray.Take(5))}");
        }
    }

    [Fact]
    public void A_walk_to_a_mark_that_must_wait_for_manual_control_says_so()
    {
        game.Request(
            ZoMessageType.TO_ANY_UPDATE_CTRL_MODE,
            new ToAnyUpdateCtrlMode { EntityUuid = game.Colonist.uuid, NewState = ControlState.AutoWork });
        // The new mode has to reach the client before the walk is ordered.
        game.Until(() => game.LocalColonist.ControlState == ControlState.AutoWork);
        OpenMap();
        var area = game.Ui.Find("MapArea");
        game.Ui.Drag(area.ScreenRect.Center, area.ScreenRect.Center + new Vector2(-80, 0));
        game.Ui.Click(game.Ui.FindAll("Walk").First());
        game.Until(() => game.Ui.Shows($"{game.Colonist.Name} is on Auto Work: orders wait until Manual"), 1);
    }

    /// <summary>
    /// The pixels inside the land that the map's tiles cover which are not the flat colour of a kind of ground: noise,
    /// or the dark of the map showing through a seam. The outer edge of that land, the marker and the side plate are
    /// left out.
    /// </summary>
    private List<(int X, int Y)> StrayPixels(MapPanel map, HashSet<SKColor> palette)
    {
        // A pixel counts only if the points this far to its left, right, top and bottom are on
        // land too. That drops the outer edge but keeps seams, as both sides of a seam are covered
        // by tiles.
        const int Margin = 5;
        const int ShadowReach = 24;
        var shot = UiSystem.Capture(Color.Gray);
        var tiles = Tiles(map).Select(tile => tile.Require<Node>().ScreenRect).ToList();
        var marker = map.Owner.Find("SelfIcon")!.Require<Node>().ScreenRect;
        var side = game.Ui.Find("Add Mark").Owner;
        // Climbs from the button to the plate that holds it, whose left edge ends the scan;
        // ShadowReach stops it a little earlier.
        while (side.Name != "Plate")
            side = side.Parent!;
        var sideLeft = side.Require<Node>().ScreenRect.Min.X;

        bool OnLand(float x, float y) => tiles.Any(tile => InTile(tile, x, y));
        bool WellInside(int x, int y) => OnLand(x, y) && OnLand(x - Margin, y) && OnLand(x + Margin, y)
            && OnLand(x, y - Margin) && OnLand(x, y + Margin);

        var stray = new List<(int, int)>();
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < sideLeft - ShadowReach; x++)
            {
                // The capture counts rows from the top and screen rectangles from the bottom: in a
                // window 720 high, row 0 has its centre at 719.5.
                var up = Screen.Height - y - 0.5f;
                // The marker's full width serves as the radius, so a ring around the icon is
                // skipped as well.
                if (Vector2.Distance(new Vector2(x + 0.5f, up), marker.Center) < marker.Size.X || !WellInside(x, (int)up))
                    continue;
                if (!palette.Contains(shot.GetPixel(x, y)))
                    stray.Add((x, y));
            }
        }

        return stray;
    }

    /// <summary>Inside the rhombus of a chunk that its tile pictures, by the straight edges its rows step along.</summary>
    private static bool InTile(UiRect tile, float x, float up)
    {
        // Measured in tile pixels, so the test holds at any zoom. The rhombus is two thirds of
        // TileWidth wide and slides right by one third from bottom to top: with a width of 336 it
        // covers 0 to 224 at the bottom, 56 to 280 halfway and 112 to 336 at the top.
        var u = (x - tile.Min.X) / tile.Size.X * MapUnitTexGenerator.TileWidth;
        var fromBottom = (up - tile.Min.Y) / tile.Size.Y;
        var shift = fromBottom * MapUnitTexGenerator.TileWidth / 3;
        return fromBottom is >= 0 and <= 1 && u >= shift && u <= shift + MapUnitTexGenerator.TileWidth * 2 / 3f;
    }

    /// <summary>Closes the map, leaves the world and enters it again from the start panel.</summary>
    private void CloseTheMapAndEnterAgain()
    {
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        // Taken while still in the world, so that the same one is entered again.
        var world = ClientMgr.Instance.ClientRoomCfg!;
        game.Leave();
        game.Enter(world);
    }

    private MapPanel OpenMap()
    {
        game.Open<MapPanel>();
        var map = game.WaitForPanel<MapPanel>();
        game.Run(1);
        return map;
    }

    private static List<SceneObject> Tiles(MapPanel map) =>
        [.. map.Owner.GetAllInChildren<Image>().Where(image => image.Owner.Name == "MapTile").Select(image => image.Owner)];
}
