/*
 * Runs a V3UnitStreamer against a dictionary in place of a world. Reset hands it ProcessUnit as
 * callback, and that callback adds or removes cells in m_Grid as the streamer loads and unloads.
 * Each Frame passes the current centre to the streamer, refreshes the counters and advances any
 * trace replay. Run scripts this from the console, while StreamerTestView calls Reset, Frame and
 * OnConsole itself and draws the grid.
 */
using System.Text;
using ZoBackend.ZoBridge;
using ZoServer.World;

namespace Tarvo.DevTools;

/// <summary>
/// Drives the area streamer without a world: its loads and unloads mark cells of a plain grid, and two console
/// commands move the window and replay the streamer's trace.
/// </summary>
public sealed class StreamerTest
{
    private const int BatchSize = 100;
    private const int FramesPerTracePoint = 3;

    public IUnitStreamer m_Streamer = new V3UnitStreamer();
    /// <summary>
    /// A cell is held when its key is present; the stored value is true for each one. Keys are made
    /// by Key and read back by Unpack.
    /// </summary>
    public Dictionary<int, bool> m_Grid = new();
    public Int2 center;
    public Int2 m_TracePoint;
    public string stats = "";
    private int lastQueueCount;
    private Queue<Int2>? m_Trace;
    private int m_TraceWait;

    /// <summary>
    /// Packs x into the high and z into the low 16 bits, dropping y: x 5, z -3 gives 327680 + 65533
    /// = 393213. Both must lie within -32768 to 32767, or different cells share a key.
    /// </summary>
    public static int Key(Int3 unit) => unit.x << 16 | (unit.z & 0xFFFF);

    /// <summary>
    /// The cast to short restores the sign of z, so 65533 becomes -3 again; the result holds z in
    /// its y.
    /// </summary>
    public static Int2 Unpack(int key) => new(key >> 16, (short)(key & 0xFFFF));

    /// <summary>Starts with radius 20, works the queue down, moves and resets by command, and prints the grid.</summary>
    public static int Run(TextWriter output)
    {
        var test = new StreamerTest();
        test.Reset(20);
        test.StepUntilIdle();
        output.WriteLine(test.stats);
        test.OnConsole("/xy 5 5");
        test.StepUntilIdle();
        output.WriteLine($"After /xy 5 5: {test.stats.Replace('\n', ' ')}");
        test.OnConsole("/xy 0 0 4");
        test.StepUntilIdle();
        output.WriteLine($"After /xy 0 0 4: {test.stats.Replace('\n', ' ')}");
        test.OnConsole("/trace");
        output.Write(test.Picture());
        // Exit code 0 means that the callbacks left as many cells as the streamer counts as
        // loaded.
        return test.m_Grid.Count == test.m_Streamer.LoadedCount ? 0 : 1;
    }

    public void Reset(int radius)
    {
        // Grid and streamer are replaced together, since a new streamer knows nothing of the cells
        // the old one loaded.
        m_Grid.Clear();
        m_Streamer = new V3UnitStreamer();
        m_Streamer.Init(radius, center, BatchSize, ProcessUnit, type: 0);
    }

    public UNIT_ACTION_RESULT ProcessUnit(Int3 unit, UNIT_ACTION action, IUnitStreamer streamer)
    {
        if (action == UNIT_ACTION.LOAD)
        {
            m_Grid[Key(unit)] = true;
            return UNIT_ACTION_RESULT.LOADED;
        }

        m_Grid.Remove(Key(unit));
        return UNIT_ACTION_RESULT.UNLOADED;
    }

    /// <summary>The label keeps the counts of the last frame that had work queued.</summary>
    public void Frame()
    {
        m_Streamer.Update(center);
        // Tests the count left by the previous frame, so the frame that empties the queue still
        // writes its final numbers. With counts 100, 0, 0 the text changes only in the second
        // frame.
        if (lastQueueCount != 0)
            stats = $"Loaded: {m_Streamer.LoadedCount}\nProcessQueue: {m_Streamer.ProcessCount}";
        lastQueueCount = m_Streamer.ProcessCount;
        StepTrace();
    }

    public void OnConsole(string text)
    {
        if (text.StartsWith("/xy", StringComparison.Ordinal))
        {
            var numbers = text.Split(' ').Skip(1).Select(part => int.TryParse(part, out var n) ? n : (int?)null).ToList();
            // One unreadable part rejects the whole command, even the empty part made by a double
            // space.
            if (numbers.Count < 2 || numbers.Any(n => n is null))
                return;

            // Set before Reset, which passes the centre to Init; without a third number the move
            // reaches the streamer at the next Update.
            center = new Int2(numbers[0]!.Value, numbers[1]!.Value);
            if (numbers.Count > 2)
                Reset(numbers[2]!.Value);
        }

        if (text.StartsWith("/trace", StringComparison.Ordinal))
        {
            if (m_Streamer.DebugTrace is null)
                Tarvo.Engine.EngineLog.Error("Trace Is Null In IUnitStreamer Impl");
            else
                (m_Trace, m_TraceWait) = (new Queue<Int2>(m_Streamer.DebugTrace), FramesPerTracePoint);
        }
    }

    /// <summary>The cells held, as the dots of the window: '#' loaded, '+' the trace point.</summary>
    public string Picture()
    {
        var cells = m_Grid.Keys.Select(Unpack).ToList();
        // Max and Min below throw on an empty list.
        if (cells.Count == 0)
            return "(no cells)\n";

        var picture = new StringBuilder();
        // Rows run from the highest y down, so y points up in the text.
        for (var y = cells.Max(cell => cell.y); y >= cells.Min(cell => cell.y); y--)
        {
            for (var x = cells.Min(cell => cell.x); x <= cells.Max(cell => cell.x); x++)
                picture.Append(x == m_TracePoint.x && y == m_TracePoint.y ? '+' : m_Grid.ContainsKey(Key(new Int3(x, 0, y))) ? '#' : '.');
            picture.Append('\n');
        }

        return picture.ToString();
    }

    private void StepUntilIdle()
    {
        // The first frame runs even with an empty queue, because Update is what tells the streamer
        // of a moved centre. The limit of 1000 frames ends a queue that never drains.
        for (var frame = 0; frame < 1000 && (frame == 0 || m_Streamer.ProcessCount > 0 || lastQueueCount > 0); frame++)
            Frame();
    }

    private void StepTrace()
    {
        // The wait counts down only during a replay: from 3, two frames return here and the third
        // takes a point.
        if (m_Trace is null || --m_TraceWait > 0)
            return;

        if (!m_Trace.TryDequeue(out var point))
        {
            m_Trace = null;
            return;
        }

        (m_TracePoint, m_TraceWait) = (point, FramesPerTracePoint);
    }
}
