using ZoCore.Data;
using ZoCore.Event;
using ZoCore.Utils;
using ZoServer.Ai;

namespace Tarvo.Soak;

/// <summary>
/// Every text that a guest sets for others to read: the first colonist's name, user names, a typed line, a store's
/// filter and what a colonist holds. Each is refused with its own line, whatever it holds and however long it is, and
/// a text of millions of letters neither gets in nor swells the server.
/// </summary>
internal sealed class TextCases : IGuestCases
{
    private const string Newcomer = "tess";
    private const string Carol = "carol";
    private const int Letters = 200_000;
    private const int Millions = 3_000_000;

    /// <summary>
    /// How much more the managed heap may hold after a case with a text of millions of letters: the server's ticks
    /// and log lines alone leave a few MB of their own.
    /// </summary>
    private const long MostGrowthBytes = 8L << 20;

    private static long s_mostGrowth = long.MinValue;
    private static long s_leastGrowth = long.MaxValue;
    private static int s_tries;

    /// <summary>Cyrillic, Arabic, Chinese, and Japanese with Latin letters: each one language's writing.</summary>
    private static readonly string[] OneScriptNames =
        ["\u041D\u0430\u0442\u0430\u0448\u0430", "\u0645\u062D\u0645\u062F", "\u5C0F\u660E", "\u3055\u304F\u3089Sakura"];

    /// <summary>How the heap grew over the tries with millions of letters, for the report.</summary>
    public static string LastGrowth => s_tries == 0 ? "" :
        $"with a first colonist of {Millions:N0} letters the heap grew by {s_leastGrowth / 1024} to " +
        $"{s_mostGrowth / 1024} KB over {s_tries} tries";

    public IEnumerable<GuestCase> Cases(GuestScene scene)
    {
        var hostsColonist = scene.Host.Colonist.Name!;
        string[] unfitColonists =
        [
            hostsColonist, hostsColonist.ToUpperInvariant(), GuestScene.GuestName, "te\u202Ess", "tess\nann", "tess\0",
            "\u200Btess", "T\u0435ss", "   ", new string('a', UserNames.MaxNameLength + 1), new string('x', Letters),
        ];
        yield return new GuestCase("a new guest names the first colonist as the host's, with unseen characters or at length", s =>
        {
            foreach (var colonist in unfitColonists)
            {
                var info = NewGuest(s).Ask(Newcomer, colonist).Info;
                if (info is not (JoinRules.WrongColonistName or JoinRules.ColonistLooksLikeAnother))
                    throw new InvalidOperationException($"a colonist named \"{Shown(colonist)}\" was not refused: {info ?? "it joined"}");
            }
        });

        yield return new GuestCase($"a new guest names the first colonist with {Millions:N0} letters", s =>
        {
            // The guest's buffers are the sender's, who runs in this process too: the message is made before counting.
            var guest = NewGuest(s);
            var now = ZoTools.UtcMilliseconds();
            var body = ZoSerializer.Serialize(new ZoMessage
            {
                MesType = (int)TO_SERVER_JOIN_SREVER,
                Data = ZoSerializer.Serialize(guest.Request(Newcomer, new string('a', Millions))),
                TimeMilli = now,
                Token = Credentials.Token(now, guest.Client.Digest!),
            });
            var (heap, program) = Memory(s);
            try
            {
                guest.Client.SendBody(body);
            }
            catch (IOException)
            {
                // The server may close the connection before the whole of the frame is written.
            }

            s.Server.TickUntil(() => guest.Client.IsClosed || guest.Client.Count(TO_CLIENT_JOIN_SERVER_RESPONSE) > 0);
            if (guest.Client.All<ToClientJoinServerResponse>(TO_CLIENT_JOIN_SERVER_RESPONSE) is [{ Success: true }, ..])
                throw new InvalidOperationException("it joined");
            guest.Client.Dispose();
            s.Server.Tick();
            var (heapAfter, programAfter) = Memory(s);
            GC.KeepAlive(body);
            var growth = heapAfter - heap;
            (s_mostGrowth, s_leastGrowth, s_tries) = (Math.Max(s_mostGrowth, growth), Math.Min(s_leastGrowth, growth), s_tries + 1);
            if (growth > MostGrowthBytes)
                throw new InvalidOperationException(
                    $"the heap grew by {growth / 1024} KB, the program's memory by {(programAfter - program) >> 20} MB");
        });

        yield return new GuestCase("new names that mix the letters of two scripts beside the host and carol", s =>
        {
            JoinAndLeave(s, Carol);
            string[] lookalikes =
            [
                "\u041D\u043Est\u0456\u0430", "Host\u0456a", "\u0397ostia", "car\u043El", "\u0430nn", "b\u03BFb",
            ];
            RefusedNames.EachFor(
                lookalikes,
                name => NewGuest(s).Ask(name, null).Info,
                "its letters",
                JoinRules.MixedScripts,
                JoinRules.LooksLikeAnother);

            foreach (var name in OneScriptNames)
                JoinAndLeave(s, name);
        }, MayChange: line => scene.IsOfUsers(line, [Carol, .. OneScriptNames]));

        yield return new GuestCase("a guest types lines with unseen characters and of hundreds of thousands of letters", s =>
        {
            string[] lines =
            [
                "/Give wood 5\u202E", "hello\nworld", "hi\0", new string('x', UserNames.MaxLineLength + 1),
                new string('x', Letters),
            ];
            s.Guest.Clear();
            foreach (var line in lines)
                s.Guest.Request(TO_SERVER_USER_TEXT_INPUT, line);
            s.Guest.WaitUntil(() => s.Guest.Effects("ServerMsg").Count >= lines.Length);
            var answers = s.Guest.Effects("ServerMsg").SelectMany(tip => tip.strings ?? []).ToList();
            if (answers.Count != lines.Length || answers.Any(answer => answer != GlobalCfg.GetText(RoomDataActor.UnfitLineText)))
                throw new InvalidOperationException($"the answers were: {string.Join(" | ", answers.Select(Shown))}");
        });

        yield return new GuestCase("a store's filter, a colonist's weapon and an order's name in text of the team's own making", s =>
        {
            var weapon = s.Guest.Colonist.weaponUuid;
            string[] texts = ["wood\u202E", new string('w', Letters)];
            foreach (var text in texts)
            {
                s.Host.Send(TO_ANY_UPDATE_STORAGE_DESC, new ToAnyUpdateStorageDesc
                {
                    ItemUuid = s.HostStore.uuid,
                    DescDict = new() { [ZoBackpack.AllItemTag] = 0, [text] = 5 },
                });
                s.Guest.Send(TO_ANY_CHANGE_ANIM, new ToAnyChangeAnim
                {
                    EntityUuid = s.Guest.Colonist.uuid,
                    Weapon = text,
                    Anim = s.Guest.Colonist.State,
                });
                var order = new MoveToIdleBuilder().BuildCmd(new()
                {
                    TargetUnit = TestColony.UnitOf(s.Guest.Colonist),
                    OpEntity = s.Guest.Colonist.uuid,
                })!;
                order.TaskUuid = order.Task!.uuid = text;
                s.Guest.Send(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [order] });
                s.Server.Tick();
            }

            // An order that was let in would sit in the tree, and be counted against the next case.
            var tree = s.Guest.Colonist.BehaviourTree;
            var named = tree?.TempCmds.Keys.FirstOrDefault(key => texts.Contains(key));
            tree?.ClearTempTaskCmd();
            if (named is not null)
                throw new InvalidOperationException($"the guest's colonist took an order named \"{Shown(named)}\"");
            if (s.Guest.Colonist.weaponUuid != weapon)
                throw new InvalidOperationException($"the guest's colonist holds \"{Shown(s.Guest.Colonist.weaponUuid)}\"");
        });
    }

    /// <summary>What this process holds, less what the players' test clients keep of the messages they received.</summary>
    private static (long Heap, long Program) Memory(GuestScene scene)
    {
        scene.Host.Clear();
        scene.Guest.Clear();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return (GC.GetTotalMemory(forceFullCollection: true), Process.GetCurrentProcess().WorkingSet64);
    }

    /// <summary>A new user who must get in, and leaves at once.</summary>
    private static void JoinAndLeave(GuestScene scene, string name)
    {
        using var client = scene.Server.Connect(scene.CaseAddress);
        if (client.Join(name) is { Success: false } refusal)
            throw new InvalidOperationException($"\"{name}\" was refused: {refusal.Info}");
        client.Leave();
    }

    private static Door NewGuest(GuestScene scene) => new(scene.Server.Connect(scene.CaseAddress));

    private static string Shown(string? text) => UserNames.ForLog(text?.Replace("\n", "\\n").Replace("\0", "\\0"));

    /// <summary>A connection at the door that asks to join with the texts a modified client sends.</summary>
    private sealed class Door(TestClient client)
    {
        public TestClient Client => client;

        public ToServerJoinServer Request(string name, string? colonist)
        {
            client.Digest = Credentials.Digest(TestClient.UsualPassword);
            var request = TestClient.JoinRequest(name);
            request.initMember = colonist;
            return request;
        }

        public ToClientJoinServerResponse Ask(string name, string? colonist)
        {
            try
            {
                return client.Ask<ToClientJoinServerResponse>(
                    TO_SERVER_JOIN_SREVER, Request(name, colonist), TO_CLIENT_JOIN_SERVER_RESPONSE);
            }
            finally
            {
                client.Dispose();
            }
        }
    }
}
