/*
 * Checks a save against the world opened from it by turning both into sorted sets of text. OfSlot
 * reads the slot's files and also gives the chunk keys, which OfWorld needs to load the same
 * chunks before it reads the server's memory. Both end in Lines, so equal content gives equal
 * text, and Differences then compares the two sets.
 */
using System.Globalization;
using ZoServer.Data;

namespace Tarvo.Soak;

/// <summary>
/// A world written out line by line, one for each team, creature and place item, with what each holds: a saved world
/// and the world that opens from it must give the same lines.
/// </summary>
internal static class WorldCensus
{
    /// <summary>
    /// A chunk key packs two coordinates: the upper 16 bits hold the first, the lower 16 the
    /// second. The cast to short restores the sign of the second, so 0x0002FFFF becomes (2, -1).
    /// </summary>
    private const int ChunkKeyShift = 16;

    /// <summary>What a finished slot holds, read from its files.</summary>
    public static (SortedSet<string> Lines, List<int> ChunkKeys) OfSlot(string slotFolder)
    {
        // Creatures and place items are stored inside their chunks, while users have records of
        // their own.
        var chunks = Records<ChunkData>(slotFolder);
        var lines = Lines(
            Records<ClientUser>(slotFolder),
            chunks.SelectMany(chunk => chunk.entities.Values),
            chunks.SelectMany(chunk => chunk.placeItems.Values));
        return (lines, [.. chunks.Select(chunk => chunk.uuid)]);
    }

    /// <summary>What the opened world holds, once every chunk of the slot is in memory.</summary>
    public static SortedSet<string> OfWorld(TestServer server, IEnumerable<int> chunkKeys)
    {
        // Without this, whatever stands in a chunk not yet loaded would be reported as lost.
        foreach (var key in chunkKeys)
            server.Actor.EnsureChunkInMemory(new Int2(key >> ChunkKeyShift, (short)(key & 0xFFFF)));

        var world = server.World;
        return Lines(world._userMgr.Values(), world._entityMgr.Values(), world._placeItemMgr.Values());
    }

    /// <summary>The first lines that only one side has.</summary>
    public static IEnumerable<string> Differences(SortedSet<string> saved, SortedSet<string> opened) =>
        saved.Except(opened).Select(line => "the save has " + line)
            .Concat(opened.Except(saved).Select(line => "the opened world has " + line));

    private static SortedSet<string> Lines(
        IEnumerable<ClientUser> users, IEnumerable<Entity> creatures, IEnumerable<PlaceItem> placeItems)
    {
        var lines = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var user in users)
        {
            // Research marked false is left out, so it equals an absent entry; the plans below are
            // treated likewise.
            var research = Keys(user.NodesResearched.Where(node => node.Value).Select(node => node.Key));
            lines.Add(Invariant(
                $"team {user.uuid}: money {user.Money}, members {Keys(user.TeamEntities.Keys)}, dead {Keys(user.DeadMembers.Keys)}, research {research}"));
        }

        foreach (var creature in creatures)
        {
            var carries = Contents(creature.GetBackpack());
            lines.Add(Invariant(
                $"creature {creature.uuid} {creature.templateUuid} of {creature.TeamName}: money {creature.Money}, dead {creature.IsDead}, carries {carries}"));
        }

        foreach (var item in placeItems)
        {
            var input = Contents(item.GetBackpack(BackpackDesc.InputOf(item.uuid)));
            var output = Contents(item.GetBackpack(BackpackDesc.OutputOf(item.uuid)));
            var planners = Keys(item.PlanDict.Where(plan => plan.Value).Select(plan => plan.Key));
            lines.Add(Invariant(
                $"place item {item.uuid} {item.templateUuid} at {item.Unit}: in {input}, out {output}, planned by {planners}"));
        }

        return lines;
    }

    /// <summary>
    /// Stacks of one item are summed and rounded to three decimals, so 30 and 20 of wood give
    /// "[wood 50]" however they are split. No backpack gives "nothing", an empty one "[]", and
    /// these two differ.
    /// </summary>
    private static string Contents(ZoBackpack? backpack) => backpack is null
        ? "nothing"
        : Keys(backpack.IterStacks()
            .GroupBy(stack => stack.ItemName)
            .Select(group => Invariant($"{group.Key} {group.Sum(stack => stack.ItemCount):0.###}")));

    /// <summary>
    /// Sorted, because the order of a collection may change when it is saved and loaded.
    /// </summary>
    private static string Keys(IEnumerable<string> keys) => "[" + string.Join(", ", keys.Order(StringComparer.Ordinal)) + "]";

    /// <summary>
    /// Takes a FormattableString so that numbers are formatted here, with a decimal point on any
    /// machine.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static List<T> Records<T>(string slotFolder)
        where T : class, new()
    {
        // Each type has a folder of its own name, with the record's key as the file name. A
        // missing folder means no records, and OfType drops nulls.
        var folder = Path.Join(ZoTools.MakePathAbs(slotFolder), typeof(T).Name);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder)
                .Select(file => ZoTools.LoadItem<T>(Path.GetFileNameWithoutExtension(file), slotFolder, true))
                .OfType<T>()]
            : [];
    }
}
