/*
 * Writes the wall record as MessagePack by hand, straight from its dictionaries into a buffer that
 * is reused from call to call. Encode lays down the outer array and passes one writer by reference
 * to the static methods that write the tables. Fields carry no names and are known by their place
 * alone, so the order of the writes and the array lengths must follow the Key numbers of
 * AreaMgrData, Area and CloseArea. A changed Key there needs the same change here.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace ZoServer.World;

/// <summary>Gives the same bytes as the serializer does for <see cref="AreaMgrData"/>, in a part of the time.</summary>
/// <remarks>
/// The record holds every tree and rock ever generated and is written whole within the tick of each save. Saves are
/// too rare for the runtime to find these loops hot in time, so they are optimised from the first call.
/// </remarks>
internal sealed class AreaRecordEncoder
{
    /// <summary>
    /// The highest Key plus one: the keys of AreaMgrData run from 0 to 10, and the unused 1, 2, 6
    /// and 8 still take a slot, filled with nil.
    /// </summary>
    private const int RecordLength = 11;
    /// <summary>
    /// Area and CloseArea both use Keys 0 to 4, so they share this length, though not the order of
    /// their fields.
    /// </summary>
    private const int AreaLength = 5;

    private readonly ArrayBufferWriter<byte> _buffer = new();

    /// <summary>The bytes are valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(AreaMgrData data)
    {
        // Keeps the memory of the last call but starts again at its front, which is why an earlier
        // result gets overwritten.
        _buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(_buffer);
        writer.WriteArrayHeader(RecordLength);
        WriteFillAreas(ref writer, data.FillAreas);
        writer.WriteNil();
        writer.WriteNil();
        writer.Write(data.uuid);
        writer.Write(data.templateUuid);
        writer.Write((int)data.FileState);
        writer.WriteNil();
        writer.Write(data.SavedUniqueId);
        writer.WriteNil();
        WriteFillUnits(ref writer, data.FillUnits);
        WriteCloseUnits(ref writer, data.CloseUnits);
        // Commits the writer's pending bytes to the buffer; without it WrittenSpan would miss
        // them.
        writer.Flush();
        return _buffer.WrittenSpan;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteFillAreas(ref MessagePackWriter writer, Dictionary<long, Area> areas)
    {
        writer.WriteMapHeader(areas.Count);
        foreach (var (id, area) in areas)
        {
            writer.Write(id);
            writer.WriteArrayHeader(AreaLength);
            writer.Write(area.Id);
            WriteUnits(ref writer, area.Units);
            WriteBox(ref writer, area.Bbox);
            WriteUnits(ref writer, area.Outlines);
            writer.WriteMapHeader(area.CloseAreas.Count);
            foreach (var (regionId, region) in area.CloseAreas)
            {
                writer.Write(regionId);
                WriteRegion(ref writer, region);
            }
        }
    }

    private static void WriteRegion(ref MessagePackWriter writer, CloseArea region)
    {
        // Here Units and Outlines both come before the box, while in an Area the box stands
        // between them.
        writer.WriteArrayHeader(AreaLength);
        writer.Write(region.Id);
        writer.Write(region.FillAreaId);
        WriteUnits(ref writer, region.Units);
        WriteUnits(ref writer, region.Outlines);
        WriteBox(ref writer, region.Bbox);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteUnits(ref MessagePackWriter writer, Dictionary<int, bool> units)
    {
        writer.WriteMapHeader(units.Count);
        foreach (var (key, value) in units)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteBox(ref MessagePackWriter writer, (Int2 Min, Int2 Max) box)
    {
        writer.WriteArrayHeader(2);
        // A box is a pair of pairs, the low corner first: (3, 3) to (7, 7) becomes [[3, 3], [7,
        // 7]].
        foreach (var corner in (ReadOnlySpan<Int2>)[box.Min, box.Max])
        {
            writer.WriteArrayHeader(2);
            writer.Write(corner.x);
            writer.Write(corner.y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteFillUnits(ref MessagePackWriter writer, Dictionary<int, long> fillUnits)
    {
        writer.WriteMapHeader(fillUnits.Count);
        foreach (var (key, areaId) in fillUnits)
        {
            writer.Write(key);
            writer.Write(areaId);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteCloseUnits(ref MessagePackWriter writer, Dictionary<int, Dictionary<long, long>> units)
    {
        writer.WriteMapHeader(units.Count);
        foreach (var (key, regionIds) in units)
        {
            writer.Write(key);
            writer.WriteMapHeader(regionIds.Count);
            foreach (var (areaId, regionId) in regionIds)
            {
                writer.Write(areaId);
                writer.Write(regionId);
            }
        }
    }
}
