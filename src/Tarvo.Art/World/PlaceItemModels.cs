/*
 * Maps the path of each place item to a builder and makes a new SceneObject from it on request.
 * Build looks up the path, runs the builder and names the result; Portrait wraps the same call in
 * a template. Buildings, crops and the like supply finished objects, while natural scenery
 * supplies bare Models that Still or Swaying turn into objects. PlaceItemObjects adds the client's
 * components on top of Build, and StartScenery uses its result without them.
 */
namespace Tarvo.Art;

/// <summary>The bare look of every place item, by the path that is also its template's id.</summary>
public static class PlaceItemModels
{
    /// <summary>
    /// Holds functions, not objects, so nothing is modelled until Build asks and two builds don't
    /// share a root. Keys are matched exactly, including case. Writing a key twice does not fail:
    /// the later entry silently replaces the earlier one. Some paths are also spelled out
    /// elsewhere, in StartScenery's list and in the pile constant of PlaceItemObjects, so a renamed
    /// key must be changed there too. The vent's entry calls Still's result inside its own lambda,
    /// so that each vent gets its own plume.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject>> Builders = new()
    {
        ["BiomesPrefab/Building/campfire"] = Camp.Campfire,
        ["BiomesPrefab/Building/torch"] = Camp.Torch,
        ["BiomesPrefab/Building/lamp"] = Camp.StreetLamp,
        ["BiomesPrefab/Building/workbench"] = Camp.Workbench,
        ["BiomesPrefab/Building/research_desk"] = Camp.StudyDesk,
        ["BiomesPrefab/Building/well"] = Camp.Well,
        ["BiomesPrefab/Building/water_pump"] = Camp.WaterPump,
        ["BiomesPrefab/Building/loom"] = Workshops.Loom,
        ["BiomesPrefab/Building/sawmill"] = Workshops.Sawmill,
        ["BiomesPrefab/Building/gun_bench"] = Workshops.GunsmithsBench,
        ["BiomesPrefab/Building/herb_table"] = Workshops.Apothecary,
        ["BiomesPrefab/Building/rune_table"] = Workshops.RuneAltar,
        ["BiomesPrefab/Building/kiln"] = Foundries.Kiln,
        ["BiomesPrefab/Building/furnace"] = Foundries.Smelter,
        ["BiomesPrefab/Building/forge"] = Foundries.Smithy,
        ["BiomesPrefab/Building/arc_furnace"] = Foundries.ArcFurnace,
        ["BiomesPrefab/Building/stove"] = Farmsteads.Stove,
        ["BiomesPrefab/Building/mill"] = Farmsteads.Windmill,
        ["BiomesPrefab/Building/tree_nursery"] = Farmsteads.TreeNursery,
        ["BiomesPrefab/Building/hydroponics"] = Farmsteads.Greenhouse,
        ["BiomesPrefab/Building/galley"] = Farmsteads.AutoGalley,
        ["BiomesPrefab/Building/quarry"] = Mines.Quarry,
        ["BiomesPrefab/Building/mine_factory"] = Mines.DeepMine,
        ["BiomesPrefab/Building/assembler"] = Factories.Assembler,
        ["BiomesPrefab/Building/chem_plant"] = Factories.ChemicalPlant,
        ["BiomesPrefab/Building/nano_loom"] = Factories.NanoSpinner,
        ["BiomesPrefab/Building/fabricator"] = Factories.Fabricator,
        ["BiomesPrefab/Building/laboratory"] = Factories.Laboratory,
        ["BiomesPrefab/Building/crate"] = Stores.Chest,
        ["BiomesPrefab/Building/shed"] = Stores.Shed,
        ["BiomesPrefab/Building/warehouse"] = Stores.Warehouse,
        ["BiomesPrefab/Building/tax_office"] = Stores.TributeHall,
        ["BiomesPrefab/Building/wood_wall"] = Walls.Palisade,
        ["BiomesPrefab/Building/stone_wall"] = Walls.Rampart,
        ["BiomesPrefab/Building/brick_wall"] = Walls.Battlement,
        ["BiomesPrefab/Building/wind_turbine"] = PowerPlants.WindTurbine,
        ["BiomesPrefab/Building/solar_array"] = PowerPlants.SolarArray,
        ["BiomesPrefab/Building/reactor"] = PowerPlants.RiftReactor,

        ["BiomesPrefab/HugeBuilding/broken_dish"] = Landmarks.SignalDish,
        ["BiomesPrefab/HugeBuilding/rocket"] = Landmarks.Rocket,

        ["BiomesPrefab/Village/barracks"] = Village.Barracks,
        ["BiomesPrefab/Village/normal_room"] = Village.Cottage,
        ["BiomesPrefab/Village/bar"] = Village.Tavern,
        ["BiomesPrefab/Village/weapon_shop"] = Village.TradingPost,

        ["BiomesPrefab/Gameplay/drop_item_root"] = Remains.Pile,
        ["BiomesPrefab/Gameplay/grave_stone_round"] = Remains.Grave,
        ["BiomesPrefab/Gameplay/crack_portal"] = Remains.Portal,

        ["mapPrefabs/CornBig"] = Crops.Maize,
        ["mapPrefabs/WheatField"] = Crops.Grain,
        ["mapPrefabs/CottonField"] = Crops.Bolls,
        ["mapPrefabs/HerbField"] = Crops.Herbs,
        ["mapPrefabs/PumpkinField"] = Crops.Gourds,

        ["BiomesPrefab/Normal/grass_clumb"] = Swaying(Plants.TallGrass),
        ["BiomesPrefab/Normal/branches"] = Still(Plants.Branches),
        ["BiomesPrefab/Normal/pebbles"] = Still(Rocks.Pebbles),
        ["BiomesPrefab/Normal/berry_bush"] = Swaying(Plants.BerryBush),
        ["BiomesPrefab/Normal/starleaf"] = Swaying(Plants.Starleaf),
        ["BiomesPrefab/Normal/pond"] = Still(Plants.Pond),
        ["BiomesPrefab/Normal/round_tree"] = Swaying(Trees.Puffball),
        ["BiomesPrefab/Normal/blossom_tree"] = Swaying(Trees.CoralBlossom),
        ["BiomesPrefab/Normal/boulder"] = Still(Rocks.Boulder),
        ["BiomesPrefab/Normal/clay_mound"] = Still(Rocks.ClayMound),
        ["BiomesPrefab/Normal/iron_rock"] = Still(Rocks.RustyOutcrop),
        ["BiomesPrefab/Normal/copper_rock"] = Still(Rocks.VerdigrisOutcrop),

        ["BiomesPrefab/Forest/pine"] = Swaying(Trees.AmberPine),
        ["BiomesPrefab/Forest/giant_mushroom"] = Swaying(Trees.LanternTree),
        ["BiomesPrefab/Forest/glowcaps"] = Still(Plants.FairyRing),
        ["BiomesPrefab/Forest/fern"] = Swaying(Plants.CurlFern),

        ["BiomesPrefab/Desert/cactus"] = Still(Trees.CandleCactus),
        ["BiomesPrefab/Desert/dune"] = Still(Rocks.Dune),
        ["BiomesPrefab/Desert/sandstone"] = Still(Rocks.Hoodoo),

        ["BiomesPrefab/Tundra/snow_fir"] = Swaying(Trees.SnowFir),
        ["BiomesPrefab/Tundra/crystal_spire"] = Still(Rocks.SingingSpire),

        ["BiomesPrefab/Ashland/dead_tree"] = Still(Trees.CharredTrunk),
        ["BiomesPrefab/Ashland/coal_rock"] = Still(Rocks.BlackSeam),
        ["BiomesPrefab/Ashland/sulfur_vent"] = () => Still(Rocks.Fumarole)().WithChildren(
            Emitters.Plume(new Vector3(0, 0.7f, 0), color: Palette.Cloth)),
    };

    /// <summary>
    /// A live view of the table's keys, which are exactly the strings that Build accepts. Don't
    /// rely on their order.
    /// </summary>
    public static IEnumerable<string> Paths => Builders.Keys;

    /// <summary>A new object with its animation and lights, but none of the client's components. A crop is ripe.</summary>
    public static SceneObject Build(string path)
    {
        // A path that is not in the table throws KeyNotFoundException, and null throws
        // ArgumentNullException; there is no fallback model. The builder runs anew on each call,
        // so the caller may add components or children to what it gets, as PlaceItemObjects does.
        var model = Builders[path]();
        // Replaces the root's name, such as the "Body" given by Still, with the last part of the
        // path: "BiomesPrefab/Building/campfire" becomes "campfire". A path without a slash would
        // be kept whole.
        model.Name = path.Split('/')[^1];
        return model;
    }

    /// <summary>A template to photograph: the finished thing at rest, with its front to -Z.</summary>
    public static SceneObject Portrait(string path) => Templates.Build(() => Build(path));

    /// <summary>
    /// Only wraps the model's method: the mesh work happens when the returned function is called,
    /// not while the table is being filled. For things that stay rigid, such as rocks, the cactus
    /// and the dead tree.
    /// </summary>
    private static Func<SceneObject> Still(Func<Model> model) => () => model().ToObject("Body");

    /// <summary>
    /// Differs from Still only in passing Material.Foliage. No Animator or clip is added here, so
    /// moving an entry between the two wrappers changes its material and nothing else.
    /// </summary>
    private static Func<SceneObject> Swaying(Func<Model> model) => () => model().ToObject("Body", Material.Foliage);
}
