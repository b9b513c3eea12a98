/*
 * Sets up what the world tests share: it fills the template manager, opens a RoomDataMgr on a
 * fixed configuration, and offers helpers to place items, spawn entities and reach chunks. The
 * templates have to be registered before a world is opened, so the constructor does both in that
 * order. SaveAndReopen writes the world to its stage folder and replaces World by a new manager
 * over the same folder. Templates live in shared state, which is cleared before and after each
 * test.
 */
namespace Tarvo.Game.Tests.World;

/// <summary>A handful of templates and a bare, flat world of 16-unit chunks to put them in.</summary>
public abstract class WorldFixture : IDisposable
{
    protected const string Team = "ann", OtherTeam = "bob";
    protected const string Wall = "wall", LongWall = "long_wall", Bush = "bush", Chest = "chest";
    protected const string Generator = "generator", Forge = "forge", Colonist = "player", Villager = "villager";

    protected WorldFixture()
    {
        // Templates left by an earlier test would otherwise mix with the ones added below.
        GameContent.Clear();
        var templates = TemplateMgr.Instance;
        templates.AddItem(new ZoItem { UniqueName = "wood", BasePrice = 10, CanStack = 1, Weight = 1 });
        templates.AddItem(new ZoItem { UniqueName = "axe", BasePrice = 2 });
        AddCreatures();
        AddTemplate(Wall, isCollider: true);
        AddTemplate(LongWall, isCollider: true).OccupyUnits = [new(1, 0), new(2, 0)];
        AddTemplate(Bush, new() { MachineType = ZoMachineType.collectable });
        AddTemplate(PlaceItem.DropItemRoot, new() { MachineType = ZoMachineType.dropItem });
        AddTemplate(Generator, new() { MachineType = ZoMachineType.power, OutputPower = true, OutputRadius = 5 });
        AddTemplate(Forge, new() { MachineType = ZoMachineType.plants, InputPower = true });
        AddTemplate(Chest, new()
        {
            MachineType = ZoMachineType.storage,
            Formulas = [new() { ExpectedInputTags = new() { [ZoBackpack.AllItemTag] = 1 } }],
        });
        World = OpenWorld();
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the sandbox exists before the
    /// first world is opened.
    /// </summary>
    protected Sandbox Sandbox { get; } = new();

    /// <summary>
    /// SaveAndReopen puts a new object here. Entities, items and users fetched earlier belong to
    /// the old world and must be fetched again.
    /// </summary>
    protected RoomDataMgr World { get; private set; }

    protected ZoPoiMgr Pois => World.PoiMgr ?? throw new InvalidOperationException("The world has no indexes.");

    protected ZoRoiMgr Rois => World.RoiMgr ?? throw new InvalidOperationException("The world has no indexes.");

    public void Dispose()
    {
        Sandbox.Dispose();
        GameContent.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Chunks are 2 to the power of 4, so 16 units wide. The uuid and the slots are constants, so a
    /// reopened world finds the folder of the one before, while each call gives a new object that
    /// carries nothing over in memory.
    /// </summary>
    protected static RoomConfig FlatConfig() => new()
    {
        uuid = "room",
        StageSlot = RoomConfig.StageSlotName,
        VersionSlot = RoomConfig.InitSlotName,
        log2ChunkSize = 4,
        seaLevel = 0,
        baseUnitMap = { ["grass"] = 1 },
        biomeTypeMap = { ["normal"] = 1 },
        biomeUnitConfig = { ["normal"] = new() { baseUnit = "grass" } },
    };

    /// <summary>
    /// The machine is filed under its own type, which also becomes the template's current and
    /// default type; without a machine these members keep their defaults. The template is returned
    /// so that a caller can set more on it.
    /// </summary>
    protected static PlaceItem AddTemplate(string name, ZoMachine? machine = null, bool isCollider = false)
    {
        var template = new PlaceItem { uuid = name, templateUuid = name, isCollider = isCollider };
        if (machine is not null)
        {
            template.MachineData = new() { [machine.MachineType] = machine };
            template.MachineType = template.DefaultMachine = machine.MachineType;
        }

        TemplateMgr.Instance.placeItemTemplates.AddItem(template);
        return template;
    }

    /// <summary>A point in a unit, by default its centre.</summary>
    protected static Vector3 PointIn(int x, int z, float fraction = 0.5f) =>
        ZoTools.UnitToPos(new Vector3(x + fraction, 0, z + fraction));

    /// <summary>
    /// Fails the test when the spot is refused, so a test that expects a refusal has to call
    /// AddPlaceItem itself.
    /// </summary>
    protected PlaceItem Place(string template, int x, int z, params string[] teams)
    {
        Assert.True(World.AddPlaceItem(template, new Int2(x, z), out _, out var item, [.. teams]));
        return item;
    }

    protected Entity Spawn(string uuid, int x, int z, string template = Colonist)
    {
        var at = PointIn(x, z);
        return World.CreateEntityDataFromTemplate(template, uuid, at.X, 0, at.Z);
    }

    /// <summary>
    /// Takes chunk coordinates, not units: Chunk(1, 0) covers the units 16 to 31 along x.
    /// </summary>
    protected ChunkData Chunk(int x, int z) => World.LoadOrCreateChunk(new Int3(x, 0, z));

    /// <summary>
    /// Writes chunks, wall areas and the two indexes, but no users; a test that finds users after
    /// reopening relies on the world having stored them itself.
    /// </summary>
    protected void Save()
    {
        // The chunk keys are packed coordinates, which FromInt turns back into a position.
        foreach (var (key, _) in World._chunkMgr.Items())
            World.SaveChunk(Int2.FromInt(key), World.StageFolder);
        World.AreaMgr.Save(World.StageFolder);
        Pois.SaveToDisk(World.StageFolder);
        Rois.SaveToDisk(World.StageFolder);
    }

    /// <summary>
    /// After this only what reached the disk is left of the world, while the templates stay
    /// registered.
    /// </summary>
    protected void SaveAndReopen()
    {
        Save();
        World = OpenWorld();
    }

    /// <summary>Loads the chunks -1 to 1 of both axes: the units -16 to 31.</summary>
    private static RoomDataMgr OpenWorld()
    {
        var world = new RoomDataMgr(FlatConfig());
        foreach (var chunk in ZoTools.SquareNeighborGetter.AroundFill(Int2.Zero(), 1, 0))
            world.AddChunk(world.LoadOrCreateChunk(chunk.ToInt));
        return world;
    }

    private static void AddCreatures()
    {
        var colonist = new Entity { uuid = Colonist, entityType = "player" };
        colonist.SetProp(SurvivalProp.BaseDefense, 2);
        colonist.SetProp(SurvivalProp.BaseAttack, 14);
        // The uuid is fixed so that the weapon slot on the next line can name this stack.
        colonist.Backpack.TryAddStack(new ItemStack("axe", 1) { Uuid = "axe-" }, out _);
        colonist.Backpack.SetSlot(nameof(EquipSlot.WEAPON), "axe-");
        TemplateMgr.Instance.EntityTemplates.AddItem(colonist);
        TemplateMgr.Instance.EntityTemplates.AddItem(new Entity { uuid = Villager, entityType = "npc", Money = 7 });
    }
}
