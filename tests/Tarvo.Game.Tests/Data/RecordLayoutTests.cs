/*
 * Checks the MessagePack form of saved and sent records: the position of each member, the shape of
 * special types and the trip through a save file. Layouts feeds one theory, in which Stamp gives
 * each listed member a recognisable value and WireOf turns the record into JSON text for
 * comparison. The other tests cover the world's settings, addresses and grids, a full chunk
 * written and read back, and Entity's shallow copy. A changed position or default fails here
 * before it can make an old save unreadable.
 */
namespace Tarvo.Game.Tests.Data;

/// <summary>Saves and peers rely on these positions: they are written out here, not read from the attributes.</summary>
public sealed class RecordLayoutTests : RecordTest
{
    /// <summary>
    /// The number is the length of the written array, which is the last position plus one.
    /// ZoBackpack has 4 for members at 1, 2 and 3, with nil at 0. A member added at the end needs
    /// both its name in the list and a greater length.
    /// </summary>
    public static TheoryData<Type, int, string> Layouts => new()
    {
        { typeof(GeneralProps), 7, "strings bools vectors units floats customData ints" },
        { typeof(ItemStack), 7, "ItemName ItemCount LastAccessTime Quality Uuid ExtraProps EnergyType" },
        { typeof(ZoBackpack), 4, "1:CarryWeight Slots AllStacks" },
        {
            typeof(ZoItem), 18,
            "1:UniqueName DataId Tags BasePrice CanStack PreviewPath NameCnZh CraftMachineItem Recipe "
            + "FrameCountBaseCost 12:Weight AgingPerDay 15:BodyPartProp Durability IsInternal"
        },
        {
            typeof(Entity), 80,
            "entityType entityPrefab 5:moveSpeed turnSpeed position 10:attackRange 20:uuid templateUuid FileState "
            + "30:State TeamName 33:weaponUuid IsOnline 36:Avatar Name BehaviourTree ControlState BtTemplate "
            + "47:Backpack 50:TaskPriorities Props HateValues Faction Forward 56:Money OpMachineUuid OpMachinePos "
            + "ChatTemplates 61:BodyParts SkillProps BuffSlots 65:NormalAttackCoolDown BigSkillCoolDown GuardTarget "
            + "IsDead SkillLevel OnKillFuncList OnLoadFuncList RaceType EnergyDefenseProps DropItems ExtraProps "
            + "OnUpdateFuncList BaseCritRate BaseCritDamage GuardAutoAtk"
        },
        { typeof(ZoBuff), 5, "BuffSlot AddTime Duration Props CanStack" },
        { typeof(BattleSkill), 8, "uuid templateUuid FileState 7:DefaultProps" },
        { typeof(ZoArrowData), 9, "ArrowUuid StartFrame ValidDuration 5:Speed SrcUuid DstUuid IsMelee" },
        {
            typeof(PlaceItem), 33,
            "priority 4:hp maxHp 8:poolType Dir isCollider 12:uuid templateUuid FileState 16:ItemState MachineData "
            + "Unit MachineType OccupyUnits BuildingType 23:Name PlanDict OperateSeats AddTime ExtraProps StorageData "
            + "OnLoadFuncList DefaultMachine DefaultActiveInfo ExpireFrameCount"
        },
        {
            typeof(ZoMachine), 26,
            "Progress Formulas 3:InputBackpack OutputBackpack OperatorLimit Operators 9:MachineType LastFrameCount "
            + "12:LastFormulaSummary ManTick RunningFormulaIndex IsDefault InteractiveWeapon InteractiveAnim "
            + "InteractiveRadius RunAnim InputPower OutputPower OutputRadius SkillType SkillExpAdd ExtraProps"
        },
        {
            typeof(MachineFormula), 8,
            "ExpectedInputTags ExpectedOutputTags Disable Cost PlanCount IsRemain FormulaIndex OutputFactor"
        },
        {
            typeof(MapItemData), 11,
            "itemType template dataUuid position scale rotation 7:srcUnit MasterUuid MasterUnit IsAllowCrossChunk"
        },
        { typeof(MapUnitData), 3, "add 2:unit" },
        {
            typeof(ChunkData), 16,
            "x z 3:units uuid templateUuid 7:entities placeItems 10:FileState DataId baseUnits 15:biomeUnits"
        },
        { typeof(ZoMapMark), 5, "uuid FileState Mark AddTime IsFake" },
        { typeof(ZoPoi), 8, "Uuid Tag UnitKey Unit Template OpName Formulas ResourceDict" },
        { typeof(ZoRoi), 6, "Uuid Unit Count 4:Tag Quality" },
        {
            typeof(TeamPoi),
            7,
            "uuid templateUuid FileState DataId XoiDataByUuid ChunkSizeLog2 UuidMapAroundSeatsInWorld"
        },
        {
            typeof(TeamRoi),
            7,
            "XoiDataByUuid uuid templateUuid FileState DataId ChunkSizeLog2 UuidMapAroundSeatsInWorld"
        },
        {
            typeof(ClientUser), 20,
            "1:Pwdsha BindEntityUuid uuid templateUuid FileState 7:Email 9:ViewCenter TeamEntities IsLogin "
            + "13:IsFreeCamera Money NodesResearched VillageHeros TaxMessages InitMemberName DeadMembers"
        },
    };

    /// <param name="members">In order of position; "12:name" jumps to a position, and those passed over hold
    /// nil.</param>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachMemberIsWrittenAtItsPositionWithNilInTheGaps(Type type, int length, string members)
    {
        var record = Some(Activator.CreateInstance(type));
        var expected = Enumerable.Repeat("null", length).ToArray();
        // Starts before the array, so a first member without a number lands at position 0.
        var position = -1;
        foreach (var member in members.Split(' ').Select(entry => entry.Split(':')))
        {
            // An entry with a number splits into two parts and jumps, while a bare name follows
            // the one before it. In both cases the name is the last part.
            position = member is [var jump, _] ? int.Parse(jump) : position + 1;
            // The mark is the position plus one, so numbers differ between members and none is 0,
            // which would look like an unset value. Two swapped members therefore show up.
            expected[position] = Stamp(record, member[^1], position + 1);
        }

        // The whole array is compared, so a member missing from the list fails as well, through a
        // greater length or a value where nil is expected.
        Assert.Equal($"[{string.Join(',', expected)}]", WireOf(type, record));
    }

    [Fact]
    public void AWorldsSettingsKeepTheirPositionsAndDefaults()
    {
        var config = new RoomConfig
        {
            uuid = "W",
            StageSlot = "stage",
            serverPort = 7,
            seaLevel = 0.25f,
            EasyAtkCount = 6,
            HardAtkCount = 12,
        };

        // Apart from the values set above, these are the defaults of a new RoomConfig, so changing
        // one fails here. The StringRandomTree part is computed, because its own layout is not the
        // subject.
        Assert.Equal(
            "[0,null,5,6,0,0,0,0,200,10,null,0.25,42,420,null,45,20,null,{},128,512,96,256,8,0.5,0.75,100,45,2,{},{},"
            + Wire(new StringRandomTree())
            + ",256,\"W\",null,0,0,{},{},7,false,50,1,7,1,null,null,null,12000,{},{},\"stage\",null,null,null,6,12,[],"
            + "-1,\"1.00\",0,null,{},3,{},5,2,100,120]",
            Wire(config));
    }

    [Fact]
    public void AddressesAndGridsHaveTheirOwnShapes()
    {
        // The copy is compared rather than the address itself, so DeepCopy must carry each part
        // over.
        var address = ZoTools.DeepCopy(new ItemStackDesc("bench", MapItemType.Place, 1, "s"));

        Assert.Equal("""[["bench",1,1],"s"]""", Wire(address));
        // A grid is written as its row count, its column count and the cells row by row. EndsWith
        // is enough because biomeUnits holds the last position of ChunkData.
        Assert.EndsWith(
            ",[2,3,[1,2,3,4,5,6]]]", Wire(new ChunkData { biomeUnits = new[,] { { 1, 2, 3 }, { 4, 5, 6 } } }));
    }

    [Fact]
    public void AChunkOfColonistsAndBenchesIsReadBackToEqualBytesAndStackOrder()
    {
        // ToInt puts the first number above the low 16 bits: -1 * 65536 + 2 = -65534, which is the
        // file name read below.
        var chunk = new ChunkData { uuid = new Int2(-1, 2).ToInt, FileState = DataFileState.SAVE, units = new() };
        for (var i = 0; i < 40; i++)
        {
            var (colonist, bench) = (NewColonist(), NewPlaceItem(Workbench));
            colonist.Backpack = Pack(("c", "wood", 1), ("a", "stone", 2), ("d", "clay", 3));
            // Removing the first stack and then adding "b" must give the order a, d, b. A plain
            // Dictionary may hand the freed place to the new key and list b first, and the order
            // would then change after loading.
            colonist.Backpack.RemoveStackByUuid("c");
            colonist.Backpack.TryAddStack(new ItemStack("sand", 4) { Uuid = "b" }, out _);
            (chunk.entities[colonist.uuid], chunk.placeItems[bench.uuid]) = (colonist, bench);
            chunk.units[i << 16] = new MapUnitData { add = { [bench.uuid] = new(), [colonist.uuid] = new() } };
        }

        var store = new IntKeyDataMgr<ChunkData>(isBinary: true);
        store.AddItem(chunk);
        store.ApplyAllChange("slot");
        // A second manager has nothing in memory, so the chunk must come from the file.
        var read = Some(new IntKeyDataMgr<ChunkData>(isBinary: true).LoadItem(chunk.uuid, "slot"));

        // The file holds binary data despite its .json ending. Equal bytes mean that saving an
        // unchanged chunk again writes the same file.
        Assert.Equal(
            File.ReadAllBytes(Path.Join(Sandbox.DataFolder, "slot/ChunkData/-65534.json")),
            ZoSerializer.Serialize(read));
        Assert.Equal(40, read.entities.Count);
        Assert.All(read.entities.Values, colonist => Assert.Equal(["a", "d", "b"], colonist.Backpack.AllStacks.Keys));
        // Keys are compared in sequence, so the order of the machines must survive too.
        Assert.All(
            read.placeItems.Values,
            bench => Assert.Equal(Some(NewPlaceItem(Workbench).MachineData).Keys, Some(bench.MachineData).Keys));
    }

    [Fact]
    public void AShallowCopyCarriesEverySavedMember()
    {
        var (source, target) = (new Entity(), new Entity());
        // Picks the members by their Key attribute, so a newly saved member is covered without a
        // change here.
        var saved = typeof(Entity).GetMembers().Where(member => member.IsDefined(typeof(KeyAttribute), false));
        foreach (var (index, member) in saved.Index())
            Stamp(source, member.Name, index + 1);

        // Each plain member of the source now holds a value of its own, so one left out of the
        // copy, or copied into another, shows in the written form.
        target.ShallowCopyFrom(source);

        Assert.Equal(Wire(source), Wire(target));
        // The copy is shallow: both entities share one Props object, and a change through one is
        // seen through the other.
        Assert.Same(source.Props, target.Props);
    }

    /// <summary>Gives a member of a plain type a value of its own, and answers how the member is written.</summary>
    private static string Stamp(object record, string name, int mark)
    {
        // Only one of the two is found for a given name, and the null-conditional calls below pass
        // over the other.
        var (field, property) = (record.GetType().GetField(name), record.GetType().GetProperty(name));
        var type = Some(field?.FieldType ?? property?.PropertyType);
        var value = field?.GetValue(record) ?? property?.GetValue(record);
        // A null value matches none of the type patterns and reaches the last arm, where a string
        // gets the member's name and anything else stays as it was. Lists, maps and nested records
        // therefore keep their defaults.
        value = value switch
        {
            bool flag => !flag,
            Enum => Enum.ToObject(type, mark),
            int or long or float => Convert.ChangeType(mark, type),
            Vector3 => new Vector3(mark),
            Int2 => new Int2(mark, mark),
            _ => type == typeof(string) ? name : value,
        };
        field?.SetValue(record, value);
        property?.SetValue(record, value);
        return WireOf(type, value);
    }

    /// <summary>
    /// Writes by the type handed in, not the value's own, so that a member on its own looks as it
    /// does inside its record.
    /// </summary>
    private static string WireOf(Type type, object? value) =>
        MessagePackSerializer.ConvertToJson(MessagePackSerializer.Serialize(type, value, ZoSerializer.Options));
}
