/*
 * Holds one table of message kinds as the expected protocol and compares four things with it: the
 * numbers of the enum, the kinds that the host passes on to the world actor, the kinds that the
 * client decodes, and the array layout of the serialized payloads. The table is parsed once into
 * rows, and each test picks the columns it needs. Payload types are looked up by name through
 * reflection and serialized from default instances. A deliberate change of the protocol therefore
 * has to be made in the table as well, and in the fixed totals if it alters them.
 */
namespace Tarvo.Game.Tests.Actors;

/// <summary>Checks the kinds, the host's routes, the client's decoder and the layouts against one catalogue.</summary>
public sealed class ProtocolTests
{
    // Number, kind, payload, forwarded to the world actor, decoded by the client, array length and its nil elements.
    private const string Table = """
        0   TO_CLIENT_LOAD_CHUNK                    ChunkData                       -     client -
        1   TO_CLIENT_UNLOAD_CHUNK                  Int3                            -     client -
        2   LOG_DATA_FROM_SERVER                    -                               -     -      -
        3   UPDATE_ENTITY_DISPLAY_DATA              -                               -     -      -
        4   TO_SERVER_JOIN_SREVER                   ToServerJoinServer              -     -      4
        5   TO_CLIENT_JOIN_SERVER_RESPONSE          ToClientJoinServerResponse      -     client 11:5
        6   UPDATE_CAMERA_FORWARD_ANGLE             -                               -     -      -
        7   MAIN_SERVER_STOP                        -                               -     -      -
        8   IN_SERVER_DISCONNECT_USER               String                          -     -      -
        9   USER_PWD_WRONG                          -                               -     -      -
        10  TO_SERVER_ALIVE_PING_PONG               -                               -     -      -
        11  TO_CLIENT_SHOW_DEBUG_TEXT_ON_ENTITY     ToClientShowDebugTextOnEntity   -     client 2
        12  IN_SERVER_ADD_NEW_SCENE_ACTOR           InServerAddNewSceneActor        -     -      -
        13  IN_SERVER_REMOVE_SCENE_ACTOR            String                          -     -      -
        14  UPDATE_UNIT_DATA                        -                               -     -      -
        15  IN_SERVER_UPDATE_ENTITY_POS             ToClientEntitySimpleMove        -     -      12:1,3,4
        16  TO_SERVER_USER_DIRECTION_MOVE_CONTROL   ToServerUserMoveControlReq      -     -      7
        17  IN_SERVER_UPDATE_USER_POS               InServerUpdateUserPosReq        -     -      2
        18  TO_CLIENT_ENTITY_SIMPLE_MOVE            ToClientEntitySimpleMove        -     client 12:1,3,4
        19  TO_CLIENT_ENTITY_LEAVE_AOI              ToClientEntitySimpleMove        -     client 12:1,3,4
        20  TO_CLIENT_ENTITY_JOIN_AOI               ToClientEntityJoinAoi           -     client 1
        21  TO_DISPLAY_ENTITY_SIMPLE_MOVE           EntityDisplayData               -     -      -
        22  IN_CLIENT_INIT_USER                     ClientUser                      -     -      -
        23  TO_CLIENT_SYNC_DAY_TIME                 ToClientSyncDayTime             -     client 1
        24  IN_CLIENT_UPDATE_CAMERA                 InClientUpdateCamera            -     -      -
        25  IN_CLIENT_UPDATE_CAMERA_BIND            InClientUpdateCameraBind        -     -      2
        26  IN_CLIENT_SWITCH_CAMERA_TOP             Int32                           -     -      -
        27  TO_SERVER_UPDATE_ENTITY_BIND            ToAnyUpdateEntityBind           world -      6
        28  TO_CLIENT_UPDATE_ENTITY_BIND            ToAnyUpdateEntityBind           -     client 6
        29  TO_DISPLAY_RELEASE_BIND_POINT           ToDisplayReleaseBindPoint       -     -      1
        30  TO_ANY_REANIMATE_ENTITY                 ToAnyReanimateEntity            world client 9
        31  TO_DISPLAY_MOVE_RUNTIME_ENTITY          ToDisplayMoveRuntimeEntity      -     -      -
        32  DEBUG_BREAKPOINT                        -                               -     -      -
        33  TO_SERVER_SHUT_DOWN                     Int32                           -     -      -
        34  TO_CLIENT_SAFE_SHUT_DOWN                Int32                           -     -      -
        35  TO_SERVER_CLIENT_EXIT                   Int32                           -     -      -
        36  TO_DISPLAY_INIT_ENTITY_IN_UNIT          String                          -     -      -
        37  TO_CLIENT_ENTITY_TURN_TO_ONLINE         String                          -     client -
        38  TO_CLIENT_ENTITY_TURN_TO_OFFLINE        String                          -     client -
        39  TO_ANY_CALL_BACK                        -                               -     -      -
        40  TO_ANY_CHANGE_ENTITY_PRIORITY           ToAnyChangeEntityPriority       world client 4
        41  IN_SERVER_LOAD_CHUNK_ASYNC              -                               -     -      -
        42  TO_CLIENT_SYNC_UNLOAD_ENTITY            ToClientSyncUnloadEntity        -     client 4:2
        43  TO_SERVER_USER_TEXT_INPUT               String                          world -      -
        44  TO_SERVER_ADD_TEAM_MEMBER               ToServerAddTeamMember           world -      2
        45  TO_CLIENT_ADD_TEAM_MEMBER               ToClientAddTeamMember           -     client 2
        46  IN_SERVER_ENTITY_COLLISTION             InServerEntityCollision         -     -      -
        47  TO_SERVER_ASK_CMD                       ToServerAskCmd                  world -      1
        48  TO_CLIENT_DISPLAY_CMD                   ToClientDisplayCmd              -     client 4
        49  TO_SERVER_ASK_MACHINE                   ToServerAskMachineProgress      world -      1
        50  TO_CLIENT_UPDATE_MACHINE                ToClientUpdateMachine           -     client 4:0
        51  TO_CLIENT_SYNC_MAHCINE_PROGRESS         ToClientSyncMachineProgress     -     client 5
        52  TO_CLIENT_OPERATE_TASK_END_EVENT        ToClientOpTaskEndEvent          -     client 2
        53  TO_ANY_ADD_DROP_ITEM                    ToAnyAddDropItem                world client 4
        54  IN_CLIENT_WAIT_FOR_BIND_ENTITY          InClientWaitForBindEntity       -     -      2
        55  TO_CLIENT_REMOVE_PLACEITEM              ToClientRemovePlaceItem         -     client 2
        56  TO_SERVER_REMOVE_PLACEITEM              ToServerRemovePlaceItem         world client 3
        57  TO_ANY_ASK_DROPITEM                     ToAnyAskDropItem                world client 2
        58  TO_ANY_PICK_UP_DROPITEM                 ToAnyPickUpDropItem             world client 2
        59  TO_CLIENT_MOVE_FREE_CAMERA              ToClientMoveFreeCamera          -     client 2
        60  TO_ANY_UPDATE_MACHINE_FORMULA           ToAnyUpdateMachineFormula       world client 6:4
        61  TO_ANY_UPDATE_CTRL_MODE                 ToAnyUpdateCtrlMode             world client 5
        62  TO_ANY_ADD_POI                          ToAnyAddPoi                     world client 3
        63  TO_ANY_DEL_POI                          ToAnyDelPoi                     world client 4
        64  TO_ANY_CHANGE_ANIM                      ToAnyChangeAnim                 -     client 6
        65  TO_ANY_CHANGE_PROP                      ToAnyChangeProp                 -     client 5
        66  TO_CLIENT_PLAY_EFFECT                   ToClientPlayEffect              -     client 5
        67  TO_ANY_MARK_AS_ENEMY                    ToAnyMarkAsEnemy                world client 5
        68  TO_ANY_KILL_ENTITY                      ToAnyKillEntity                 -     client 4
        69  TO_ANY_DEL_TAG_POI                      ToAnyDelTagPoi                  world client 5
        70  TO_ANY_CHANGE_MACHINE_TYPE              ToAnyChangeMachineType          world client 4
        71  TO_CLIENT_SYNC_PLANT                    ToClientSyncPlant               -     client 4
        72  TO_ANY_CHANGE_MONEY                     ToAnyChangeMoney                world client 3
        73  TO_ANY_TRADE                            ToAnyTrade                      world -      5
        74  TO_ANY_HIRE_MEMBER                      ToAnyHireMember                 world client 8:4
        75  TO_CLIENT_REMOVE_HATE                   ToClientRemoveHate              -     client 2
        76  TO_SERVER_REFRESH_MAHCINE_POI           ToServerRefreshMachinePoi       world -      1
        77  TO_ANY_UPDATE_STORAGE_DESC              ToAnyUpdateStorageDesc          world client 3
        78  TO_ANY_SCAN_ORE                         ToAnyScanOre                    world client 8
        79  TO_ANY_EAT_ITEM                         -                               world -      -
        80  TO_ANY_USE_INTERRUPT                    ToAnyUseInterrupt               -     client 3
        81  TO_ANY_CHANGE_BODY                      ToAnyChangeBody                 world client 5
        82  TO_ANY_RESEARCH_NODE                    ToAnyResearchNode               world client 4
        83  TO_ANY_ADD_BUFF                         ToAnyAddBuff                    -     -      5
        84  TO_ANY_USE_ITEM                         ToAnyUseItem                    world client 4
        85  TO_ANY_ASK_REALTIME_DATA                ToAnyAskRealtimeData            world client 3
        86  TO_CLIENT_SYNC_AUTO_SAVE                ToClientSyncAutoSave            -     client 1
        87  IN_SERVER_COPY_STAGE_OVER               InServerCopyStageOver           -     -      3
        88  TO_ANY_ASK_INIT_CONFIG                  ToAnyAskConfig                  -     client 1
        89  TO_SERVER_TRIGGER_ATK                   ToServerTriggerAtk              world client 3
        90  TO_ANY_SERVER_EXCEPTION                 ToAnyServerException            -     client 1
        91  TO_ANY_EQUIP_ITEM                       ToAnyEquipItem                  world client 6:2
        92  TO_ANY_REMOVE_EQUIP                     ToAnyRemoveEquip                world client 5:2
        93  TO_ANY_MOVE_STACK                       ToAnyMoveStack                  world client 5:2
        94  TO_ANY_CHANGE_BACKPACK                  ToAnyChangeBackpack             -     client 3
        95  TO_SERVER_ADD_PLACE_ITEM                ToServerAddPlaceItem            world -      5
        96  TO_CLIENT_ADD_PLACE_ITEM                ToClientAddPlaceItem            -     client 2
        97  TO_SERVER_ADD_TASK_CMD                  ToServerAddTaskCmd              world -      2
        98  TO_ANY_REMOVE_TEMP_TASK_CMD             ToAnyRemoveTaskCmd              world -      2
        99  TO_ANY_CLEAR_TEMP_TASK_CMD              ToAnyClearTaskCmd               world -      1
        100 TO_ANY_REMOVE_AUTO_TASK_CMD             ToAnyRemoveTaskCmd              world -      2
        101 TO_CLIENT_DISPLAY_PATH                  List`1                          -     client -
        """;

    /// <summary>
    /// Splits each line at runs of spaces, so the columns may be aligned freely but no cell may
    /// contain a space or be left out; a dash marks an empty one. Row 5, for example, becomes
    /// number 5, kind TO_CLIENT_JOIN_SERVER_RESPONSE, its payload name, ToWorld false, Decoded true
    /// and layout "11:5". The raw string has no line break at its end, which would otherwise give
    /// an empty line with no first cell to parse.
    /// </summary>
    private static readonly List<Row> Catalogue =
    [
        .. Table.Split('\n')
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(cell => new Row(int.Parse(cell[0]), cell[1], cell[2], cell[3] != "-", cell[4] != "-", cell[5])),
    ];

    /// <summary>
    /// Enum.GetValues returns the kinds sorted by number, so the rows must stand in ascending order
    /// too. The sequences are compared whole: a kind that is added, removed, renamed or renumbered
    /// fails, and so does a row without a kind. The spelling counts as well, so the names in the
    /// table repeat those of the enum letter for letter.
    /// </summary>
    [Fact]
    public void KindsKeepTheirNumbers() => Assert.Equal(
        Catalogue.Select(row => (row.Number, row.Kind)),
        Enum.GetValues<ZoMessageType>().Select(kind => ((int)kind, kind.ToString())));

    [Fact]
    public void TheHostForwardsExactlyTheClientRequests()
    {
        using var server = new TestServer();
        // The host acts on these kinds itself, so they are not fed to it here as messages without
        // data or sender. None of them is marked for the world in the table; if one were, it would
        // be expected below without ever having been sent.
        int[] handledByTheHost = [7, 8, 12, 13, 16, 33, 35, 88];

        // The message carries nothing but its number, so the test sees the route alone. It calls
        // the host directly, in the order of the rows, which makes the order of the forwarded
        // messages predictable.
        foreach (var row in Catalogue.Where(row => !handledByTheHost.Contains(row.Number)))
            server.Host.ProcessMessage(new ZoMessage { MesType = row.Number });

        // No tick has run since the messages were processed, so the world actor has not consumed
        // them and they can be taken from it here.
        var forwarded = server.Actor.PullMessages().Select(message => message.MesType).ToList();
        // Compares the list in order, so a kind that is forwarded twice, left out, or forwarded
        // without being marked for the world fails the test.
        Assert.Equal(Catalogue.Where(row => row.ToWorld).Select(row => row.Number), forwarded);
        // The comparison above follows the table wherever it goes. This fixed total guards the
        // table itself: marking one more row for the world has to be confirmed by raising the
        // number here.
        Assert.Equal(38, forwarded.Count);
    }

    [Fact]
    public void TheClientDecodesExactlyTheKindsItReads()
    {
        foreach (var row in Catalogue)
        {
            // A kind that the client reads gets a payload of its own type. The others get a single
            // byte, so that there is some data whose removal can be checked, although nothing
            // should decode it.
            var message = new ZoMessage { MesType = row.Number, Data = row.Decoded ? SampleOf(row.Payload) : [0] };

            new RecvMesTransfer().Transfer(message);

            // The raw bytes must be gone afterwards for both sorts of kind, those that were
            // decoded and those that were not.
            Assert.Null(message.Data);
            // The kind stands on both sides of the comparison, so it cannot cause a failure, but
            // it names the row when one occurs. The type name is the short one from reflection,
            // which is why the table writes the list of points as List`1. For a kind that is not
            // decoded both names are null.
            Assert.Equal((row.Kind, row.Decoded ? row.Payload : null), (row.Kind, message.OriginData?.GetType().Name));
        }

        // Fixes how many rows are marked for the client, so that a mark added or lost in the table
        // is noticed even if the decoder agrees with it.
        Assert.Equal(57, Catalogue.Count(row => row.Decoded));
    }

    [Fact]
    public void RecordsKeepTheirLengthsAndGaps()
    {
        // Rows with a dash are skipped. Many of them have no payload or a plain one, for which
        // there is no record type to look up and no array of keyed members to measure.
        foreach (var row in Catalogue.Where(row => row.Layout != "-"))
        {
            // Collects the numeric keys of the public members. A key that is not a number becomes
            // -1, which matches no index, so its member does not fill any gap.
            var keys = RecordType(row.Payload).GetMembers()
                .SelectMany(member => member.GetCustomAttributes(typeof(KeyAttribute), false).Cast<KeyAttribute>())
                .Select(key => key.IntKey ?? -1);
            // With numeric keys MessagePack writes a record as an array that reaches up to the
            // highest key, and unused indexes below it are written as nil. The length is therefore
            // read from real output and not worked out from the members.
            var length = new MessagePackReader(SampleOf(row.Payload)).ReadArrayHeader();
            // The indexes that no key claims. For a length of 12 with keys 0, 2 and 5 to 11 this
            // gives "1,3,4", which the next step joins to "12:1,3,4".
            var gaps = string.Join(',', Enumerable.Range(0, length).Except(keys));

            // A record without gaps gives text such as "4:", whose colon is trimmed to match the
            // bare "4" in the table. The payload name is on both sides only to show which record
            // failed.
            Assert.Equal((row.Payload, row.Layout), (row.Payload, $"{length}:{gaps}".TrimEnd(':')));
        }
    }

    /// <summary>
    /// Searches the public types of the assembly that contains Actor. Single throws when no type
    /// has the name or when several do, so a record that is renamed without its row fails here, and
    /// two public types of one name cannot be told apart.
    /// </summary>
    private static Type RecordType(string name) =>
        typeof(Actor).Assembly.GetExportedTypes().Single(type => type.Name == name);

    /// <summary>
    /// Payloads that are not records of the game's assembly, and the coordinate type, get a value
    /// written out here; anything else is taken for a type name. Int32 has no case of its own,
    /// because no row with it is decoded or has a layout. A new row of that sort would need one.
    /// </summary>
    private static byte[] SampleOf(string payload) => payload switch
    {
        "String" => ZoSerializer.Serialize("text"),
        "Int3" => ZoSerializer.Serialize(new Int3(1, 0, 2)),
        "List`1" => ZoSerializer.Serialize(new List<Vector3> { Vector3.One }),
        _ => MessagePackSerializer.Serialize(
            RecordType(payload), Activator.CreateInstance(RecordType(payload)), ZoSerializer.Options),
    };

    /// <summary>
    /// One parsed line of the table. ToWorld and Decoded tell only whether their cell held
    /// something other than a dash, while Layout stays text, a length with an optional list of
    /// gaps, because it is compared as text.
    /// </summary>
    private sealed record Row(int Number, string Kind, string Payload, bool ToWorld, bool Decoded, string Layout);
}
