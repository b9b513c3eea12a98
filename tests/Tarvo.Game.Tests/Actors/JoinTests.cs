/*
 * Drives joins of players against an in-process server and checks both sides of the outcome: the
 * answer the client receives and what the world then holds, chiefly the user count and the map of
 * names that are in the world. Well-formed joins go through the test client's Join, while Ask
 * takes a hand-built request, so that a test can choose the name, cipher text or first colonist
 * that a usual client would not send. For such requests the digest is set on the client
 * beforehand. Joins that must share a tick, or that get no answer, are sent with Send or Request
 * instead.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Actors;

public sealed class JoinTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, each row of a theory included,
    /// so no users, names or config settings carry over from one case to the next.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void APlayerFetchesTheConfigurationJoinsAndWalksUntilAWallStopsHer()
    {
        var ann = _server.Connect();
        var config = ann.Ask<ToAnyAskConfig>(TO_ANY_ASK_INIT_CONFIG, new ToAnyAskConfig(), TO_ANY_ASK_INIT_CONFIG);
        Assert.Equal(TestWorlds.Name, config.config?.uuid);

        var welcome = ann.Join("ann");
        Assert.True(welcome.Success);
        Assert.Null(welcome.PwdSha);
        Assert.Null(Assert.IsType<ClientUser>(welcome.UserInfo).Pwdsha);
        Assert.Equal("ann", Assert.Single(welcome.Entities ?? []).Value.Name);

        _server.LoadChunks();
        Assert.Equal(9, ann.Chunks().Count);

        // The wall fills x = 6 from z = -4 to 4, nine units wide, so a walk along x from (0, 0)
        // cannot slip past its ends. A hundred ticks are meant to be more than the way needs: the
        // last move seen must lie in x = 5, the unit before the wall.
        for (var z = -4; z <= 4; z++)
            _server.Place("BiomesPrefab/Building/stone_wall", new Int2(6, z));
        _server.Teleport(ann.Colonist, new Int2(0, 0));
        ann.Walk(Vector3.UnitX, ticks: 100);

        var seen = ann.All<ToClientEntitySimpleMove>(TO_CLIENT_ENTITY_SIMPLE_MOVE)[^1];
        Assert.Equal(ann.Colonist.position, seen.Pos);
        Assert.Equal(5, ZoTools.PosToUnit(seen.Pos).x);
        // The token check begins with the third message, because the configuration and the join
        // above were asked for before she was a joined player.
        Assert.All(ann.Received.Skip(2), message => Assert.True(Credentials.HasValidToken(message, ann.Digest)));
        Assert.Empty(_server.Errors);
    }

    /// <summary>
    /// The host's first join into a new world is answered, with the clock, in the ticks that take it, while the save of
    /// the founding still copies: the welcome waits for no disk, and the save then lists the host all the same.
    /// </summary>
    [Fact]
    public void TheHostsFirstJoinIsAnsweredAtOnceWhileTheFoundingSaveCopies()
    {
        _server.Config.mainPlayerUuid = "ann";
        _server.Actor.SaveNewWorld();
        using var mayCopy = new ManualResetEventSlim();
        // Holds the save at the copying step until the event is set, or at the latest until the
        // patience runs out. Without this hold the copy might end before the join is handled, and
        // the test would prove nothing.
        _server.Actor.SaveStepStarting += step =>
        {
            if (step == SaveStep.CopyStageChunks)
                mayCopy.Wait(Wait.Patience);
        };

        var host = _server.ConnectAsOwnProgram();
        host.Digest = Credentials.Digest(TestClient.UsualPassword);
        host.Send(TO_SERVER_JOIN_SREVER, TestClient.JoinRequest("ann"));
        _server.Tick(2);

        // The clock follows the welcome, so once it has come the welcome must be there too and can
        // be checked without a wait of its own.
        Wait.Until(() => host.Count(TO_CLIENT_SYNC_DAY_TIME) > 0);
        Assert.True(Assert.Single(host.All<ToClientJoinServerResponse>(TO_CLIENT_JOIN_SERVER_RESPONSE)).Success);
        // Shows that the answer came while the copy was still held; it has to be checked before
        // the event is set.
        Assert.NotNull(_server.Actor.FolderInCoping);

        mayCopy.Set();
        // The end of the copy is noticed in the world actor's update, so waiting alone would not
        // do: each try runs an update, with no time passing and the frame unchanged.
        Wait.Until(() =>
        {
            _server.Actor.Update(0, _server.Frame);
            return _server.Actor.FolderInCoping is null;
        });
        var founded = Assert.IsType<RoomConfig>(WorldSaves.NewestSlot(TestWorlds.Name));
        Assert.Equal("ann", WorldSaves.LastPlayer(founded)?.uuid);
        Assert.Empty(_server.Errors);
    }

    /// <summary>The forms that make a world take any name a file may have; its host must still enter it.</summary>
    [Fact]
    public void TheHostEntersANewWorldUnderANameThatNoGuestCouldTake()
    {
        // The name ends in a variation selector, a character that shows nothing by itself. The
        // host is let in with it, while a guest whose name has the same ending is refused for
        // hidden characters.
        const string host = "Anna\u2764\uFE0F";
        _server.Config.mainPlayerUuid = host;
        _server.Config.shareInNet = true;

        Assert.True(_server.Connect().Join(host).Success);
        var guest = _server.Connect().Join("Bob\u2764\uFE0F");
        Assert.False(guest.Success);
        Assert.Equal(JoinRules.HiddenCharacters, guest.Info);
    }

    [Fact]
    public void OnlyTheRightPasswordOpensAKnownName()
    {
        // Joining and leaving first makes the name known to the world but leaves nobody logged in
        // under it, so the refusals below are about the password and not about a user who is
        // present.
        _server.Join("ann").Leave();
        var visitor = _server.Connect();

        Assert.Equal("用户名错误", visitor.Join("ann", "guess").Info);
        // A request with no password at all gets another refusal than a wrong password does.
        // Neither logs the connection in or closes it, as the last join on the same connection
        // shows.
        Assert.Equal("身份验证异常", Ask(visitor, new ToServerJoinServer { name = "ann" }).Info);
        Assert.False(visitor.Bridge.IsLogin);
        Assert.True(visitor.Join("ann").Success);
    }

    /// <summary>
    /// A null refusal stands for success. A missing cipher text has a refusal of its own, while
    /// texts that cannot be deciphered share another, whether or not they look like Base64.
    /// </summary>
    [Theory]
    [InlineData(null, "密码为空")]
    [InlineData("not a cipher text", "身份验证异常")]
    [InlineData("AAAAAAAA", "身份验证异常")]
    [InlineData("", null)]
    public void ANewNameNeedsAPasswordThatCanBeRead(string? cipherText, string? refusal)
    {
        var visitor = _server.Connect();
        visitor.Digest = Credentials.Digest("");
        var answer = Ask(visitor, new ToServerJoinServer { name = "ann", pwd = cipherText });

        Assert.Equal((refusal is null, refusal), (answer.Success, answer.Info));
        // The name may enter the map of present users exactly when the join succeeds, so a refusal
        // leaves no trace.
        Assert.Equal(answer.Success, _server.World.NameMapRunTimeClient.ContainsKey("ann"));
    }

    [Fact]
    public void ANameMustBeAFileNameAndAnAddressOfItsOwn()
    {
        var ann = _server.Join("ann");
        var visitor = _server.Connect();
        // Besides paths, the list holds identifiers that already address something here: the
        // colonist, the host and a connection. The fresh Guid addresses nothing, which shows that
        // its form alone is enough for a refusal.
        string?[] names =
        [
            null, "", "..", "../../x", "a/b", "a\\b",
            ann.Colonist.uuid, Guid.NewGuid().ToString(), _server.Host.uuid, ann.Bridge.uuid,
        ];

        Assert.All(names, name => Assert.Equal("用户名错误", visitor.Join(name).Info));
        Assert.Equal(JoinRules.LooksLikeAnother, visitor.Join("ANN").Info);
        // The connection already belongs to ann, so even a well-formed new name is refused on it.
        Assert.Equal("用户名错误", ann.Join("a second name").Info);
        Assert.Equal(["ann"], _server.World.NameMapRunTimeClient.Keys);
        Assert.Equal(1, _server.World._userMgr.Count);
    }

    /// <summary>What a modified client names its first colonist; a user comes back whatever it sends.</summary>
    [Theory]
    [InlineData("ann", JoinRules.ColonistLooksLikeAnother)]
    [InlineData("Ann", JoinRules.ColonistLooksLikeAnother)]
    [InlineData("Kit", JoinRules.ColonistLooksLikeAnother)]
    [InlineData("b\u202Eob", JoinRules.WrongColonistName)]
    [InlineData("bob\nann", JoinRules.WrongColonistName)]
    [InlineData("bob\u0000", JoinRules.WrongColonistName)]
    [InlineData("K\u0456t", JoinRules.WrongColonistName)]
    [InlineData("twenty-one characters", JoinRules.WrongColonistName)]
    [InlineData("bob", null)]
    public void AFirstColonistIsNamedAsAPlayerNamesOne(string colonistName, string? refusal)
    {
        var ann = _server.Join("ann");
        // With the colonist renamed, two different names are taken: "ann" by the user and "Kit" by
        // the colonist. The case "Ann" shows that letter case does not set names apart, and the
        // one with a Cyrillic letter in "Kit" is refused for its letters, not for its likeness.
        ann.Colonist.Name = "Kit";
        var bob = _server.Connect();
        bob.Digest = Credentials.Digest(TestClient.UsualPassword);
        var request = TestClient.JoinRequest("bob");
        request.initMember = colonistName;

        var answer = Ask(bob, request);

        Assert.Equal((refusal is null, refusal), (answer.Success, answer.Info));
        Assert.Equal(refusal is null ? 2 : 1, _server.World._userMgr.Count);
    }

    /// <summary>The game's forms name a guest's first colonist after the guest, so the guest is told of the name.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("kit")]
    public void ANewUserNamedAsAnotherTeamsColonistIsToldOfTheName(string? colonistName)
    {
        _server.Join("ann").Colonist.Name = "Kit";
        var kit = _server.Connect();
        kit.Digest = Credentials.Digest(TestClient.UsualPassword);
        var request = TestClient.JoinRequest("kit");
        // With null the colonist takes the user's own name, so both cases clash with "Kit". The
        // refusal speaks of the user name, unlike the one for a colonist name that was chosen
        // separately.
        request.initMember = colonistName;

        Assert.Equal(JoinRules.NameLooksLikeAColonist, Ask(kit, request).Info);
        Assert.Equal(1, _server.World._userMgr.Count);
    }

    [Fact]
    public void AColonistNameOfHundredsOfThousandsOfLettersMakesNothingAndNoLongLine()
    {
        _server.Join("ann");
        // Counted before the attempt, so that the check below catches an entity made for a join
        // that was then refused.
        var entities = _server.World._entityMgr.Count;
        var bob = _server.Connect();
        bob.Digest = Credentials.Digest(TestClient.UsualPassword);
        var request = TestClient.JoinRequest("bob");
        request.initMember = new string('a', 200_000);

        Assert.Equal(JoinRules.WrongColonistName, Ask(bob, request).Info);
        Assert.Equal((1, entities), (_server.World._userMgr.Count, _server.World._entityMgr.Count));
        Assert.True(bob.Join("bob").Success);
    }

    /// <summary>
    /// Every name mixes Latin letters with Cyrillic or Greek ones that look like them; a single
    /// such letter, as in the last three, is enough for the refusal.
    /// </summary>
    [Theory]
    [InlineData("\u041D\u043Est\u0456\u0430")]
    [InlineData("Host\u0456a")]
    [InlineData("\u0397ostia")]
    [InlineData("car\u043El")]
    public void ANewNameInTheLettersOfTwoLanguagesIsRefusedAndAKnownOneStillComesBack(string name)
    {
        var visitor = _server.Connect();
        Assert.Equal(JoinRules.MixedScripts, visitor.Join(name).Info);
        Assert.Equal(0, _server.World._userMgr.Count);

        // A user whom the world knows by such a name, from before the rule, is never turned away for it.
        _server.Config.mainPlayerUuid = name;
        _server.Join(name).Leave();
        // The name got in as the host's. Taking the host's name away again makes the next join an
        // ordinary user's, so it succeeds because the world knows the name.
        _server.Config.mainPlayerUuid = "";
        Assert.True(_server.Connect().Join(name).Success);
    }

    [Fact]
    public void JoinsOfOneTickCannotShareAConnectionOrAFile()
    {
        var (first, second) = (_server.Connect(), _server.Connect());
        first.Digest = second.Digest = Credentials.Digest(TestClient.UsualPassword);
        // The first two requests are sent without a tick in between, so all three are waiting when
        // the server handles them. The second fails because its connection was just taken by
        // "ann", the third because "Ann" differs from "ann" only in case.
        first.Send(TO_SERVER_JOIN_SREVER, TestClient.JoinRequest("ann"));
        first.Send(TO_SERVER_JOIN_SREVER, TestClient.JoinRequest("bob"));
        second.Request(TO_SERVER_JOIN_SREVER, TestClient.JoinRequest("Ann"));

        Assert.Equal([true, false], Answers(first));
        Assert.Equal([false], Answers(second));
        Assert.Equal(1, _server.World._userMgr.Count);
    }

    [Fact]
    public void AUserWhoIsInTheWorldStaysOnHerFirstConnection()
    {
        var ann = _server.Join("ann");
        var twin = _server.Connect();
        twin.Digest = ann.Digest;

        // The twin has the right password and still gets no answer, so the request is not sent
        // through a call that waits for one.
        twin.Request(TO_SERVER_JOIN_SREVER, TestClient.JoinRequest("ann"));

        Assert.Empty(twin.Received);
        Assert.Equal(ann.Bridge.uuid, _server.World.NameMapRunTimeClient["ann"]);
    }

    [Fact]
    public void AUserComesBackBoundToHerColonistAndOthersSeeIt()
    {
        var (ann, bob) = (_server.Join("ann"), _server.Join("bob"));
        var colonist = ann.Colonist;
        // The free camera is switched on so that the return has something to undo: she must come
        // back bound to the colonist, with the view centred on it.
        ann.Request(TO_SERVER_UPDATE_ENTITY_BIND, new ToAnyUpdateEntityBind { UserUuid = "ann", IsFreeCamera = true });
        ann.Walk(Vector3.UnitZ, ticks: 10);

        ann.Leave();
        _server.Tick();
        Assert.True(ann.IsClosed);
        Assert.Equal([colonist.uuid], bob.All<string>(TO_CLIENT_ENTITY_TURN_TO_OFFLINE));
        Assert.DoesNotContain(_server.Host.ActorMgr.Actors.Keys, actor => actor == "ann" || actor == colonist.uuid);

        ann = _server.Join("ann");
        Assert.Equal((colonist.uuid, colonist.position), (ann.Welcome.BindEntityId, ann.Welcome.ViewCenter));
        Assert.False(ann.User.IsFreeCamera);
        Assert.Equal([colonist.uuid], bob.All<string>(TO_CLIENT_ENTITY_TURN_TO_ONLINE));
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void ALostMemberDoesNotLockItsUserOut()
    {
        var ann = _server.Join("ann");
        var (colonistUuid, user) = (ann.Colonist.uuid, ann.User);
        ann.Leave();
        // Adds a team member that has no entity behind it and binds the user to it. The next join
        // must pass over it and bind her to the colonist that exists.
        user.TeamEntities["lost"] = new Vector3(500, 0, 500);
        user.BindEntityUuid = "lost";

        ann = _server.Join("ann");
        Assert.Equal(colonistUuid, ann.Welcome.BindEntityId);

        ann.Leave();
        // Now only the lost member is left and there is nobody to bind to. The join fails, and it
        // must leave the user neither logged in nor listed, or the name would stay occupied.
        user.RemoveMember(colonistUuid);
        Assert.False(_server.Connect().Join("ann").Success);
        Assert.False(user.IsLogin);
        Assert.Empty(_server.World.NameMapRunTimeClient);
    }

    /// <summary>
    /// Sends the request just as given and waits for the answer. It sets no digest, so a caller
    /// that needs one assigns it first.
    /// </summary>
    private static ToClientJoinServerResponse Ask(TestClient client, ToServerJoinServer request) =>
        client.Ask<ToClientJoinServerResponse>(TO_SERVER_JOIN_SREVER, request, TO_CLIENT_JOIN_SERVER_RESPONSE);

    private static IEnumerable<bool> Answers(TestClient client) =>
        client.All<ToClientJoinServerResponse>(TO_CLIENT_JOIN_SERVER_RESPONSE).Select(answer => answer.Success);
}
