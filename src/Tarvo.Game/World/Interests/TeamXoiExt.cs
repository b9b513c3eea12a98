namespace ZoServer.World;

/// <summary>The operations on one team's index, which holds each interest by item, by tag and by chunk.</summary>
public static class TeamXoiExt
{
    /// <summary>With a candidate in hand, the walk ends at the first chunk this far on the positive-x side.</summary>
    internal const int StopColumn = 2;

    /// <summary>The chunks of one search, with their places in the walk; kept for the next search on the thread.</summary>
    [ThreadStatic]
    private static List<(int Index, int ChunkKey)>? s_StopsInWalk;

    extension<TXoi, TTag>(TeamXoi<TXoi, TTag> self)
        where TXoi : class, Xoi<TTag>
        where TTag : notnull
    {
        /// <summary>Rebuilds the maps that are not saved from the one that is.</summary>
        public void Init()
        {
            foreach (var xoi in self.XoiDataByUuid.Values.SelectMany(byTag => byTag.Values))
            {
                ZoTools.AddDoubleKey(self.XoiDataByTag, xoi.Tag, xoi.Uuid, xoi, false);
                ZoTools.AddDoubleKey(self.XoiDataByTagChunk, self.BucketOf(xoi), xoi.Uuid, xoi, false);
                self.NoteBucket(self.BucketOf(xoi));
            }
        }

        /// <summary>
        /// The nearest interest of a tag with a seat in reach, looked for ring by ring of chunks. Failing that, any
        /// interest of the tag that the filter does not skip, in reach or not.
        /// </summary>
        public TXoi? GetNearestXoi(
            Int2 unitCenter, int searchRadius, TTag tag, IAreaMgr? areaMgr, Func<TXoi, bool>? skipFilter = null)
        {
            // Idle workers ask for every kind of work at every tick, and mostly there is none.
            if (!self.XoiDataByTag.TryGetValue(tag, out var all))
                return null;

            var nearest = areaMgr is null
                ? null
                : self.NearestInReach(unitCenter, searchRadius, tag, areaMgr, skipFilter);
            return nearest ?? all.Values.FirstOrDefault(xoi => skipFilter?.Invoke(xoi) != true);
        }

        internal bool File(TXoi xoi, bool replace)
        {
            self.UuidMapAroundSeatsInWorld.TryAdd(xoi.Uuid, xoi.AroundSeatsInWorld);
            var changed = AnyChanged(
                ZoTools.AddDoubleKey(self.XoiDataByUuid, xoi.Uuid, xoi.Tag, xoi, replace),
                ZoTools.AddDoubleKey(self.XoiDataByTag, xoi.Tag, xoi.Uuid, xoi, replace),
                ZoTools.AddDoubleKey(self.XoiDataByTagChunk, self.BucketOf(xoi), xoi.Uuid, xoi, replace));
            self.NoteBucket(self.BucketOf(xoi));
            return changed;
        }

        internal bool Withdraw(TXoi xoi)
        {
            bool wasHeld = AnyChanged(
                ZoTools.RemoveDoubleKey(self.XoiDataByUuid, xoi.Uuid, xoi.Tag),
                ZoTools.RemoveDoubleKey(self.XoiDataByTag, xoi.Tag, xoi.Uuid),
                ZoTools.RemoveDoubleKey(self.XoiDataByTagChunk, self.BucketOf(xoi), xoi.Uuid));
            self.NoteBucket(self.BucketOf(xoi));
            if (!self.XoiDataByUuid.ContainsKey(xoi.Uuid))
                self.UuidMapAroundSeatsInWorld.Remove(xoi.Uuid);
            return wasHeld;
        }

        /// <remarks>
        /// The walk visits only the chunks that hold interests of the tag, in the order of the whole ring-by-ring
        /// walk, and stops where that walk would: most chunks in reach hold none, and idle workers ask at every tick.
        /// </remarks>
        private TXoi? NearestInReach(
            Int2 unitCenter, int searchRadius, TTag tag, IAreaMgr areaMgr, Func<TXoi, bool>? skipFilter)
        {
            if (!self.XoiChunksByTag.TryGetValue(tag, out var chunkKeys))
                return null;

            var center = ZoTools.PosUnitToChunkUnit(unitCenter, self.ChunkSizeLog2);
            var walk = ChunkWalk.Of(searchRadius);
            var stops = s_StopsInWalk ?? [];
            s_StopsInWalk = null;
            stops.Clear();
            foreach (var key in chunkKeys)
            {
                if (walk.IndexOf(Int2.FromInt(key) - center) is { } index)
                    stops.Add((index, key));
            }

            stops.Sort();
            TXoi? best = null;
            int bestDistance = int.MaxValue;
            var walked = 0;
            foreach (var (index, key) in stops)
            {
                if (best is not null && walk.FirstStopFrom(walked) <= index)
                    break;
                walked = index + 1;
                if (!self.XoiDataByTagChunk.TryGetValue((tag, key), out var bucket))
                    continue;

                foreach (var xoi in bucket.Values)
                {
                    // The distance is the cheapest test and rules out the most.
                    int distance = (unitCenter - xoi.Unit).LengthSquared();
                    if (distance >= bestDistance || skipFilter?.Invoke(xoi) == true)
                        continue;
                    if (self.HasSeatInReach(xoi, unitCenter, areaMgr))
                        (best, bestDistance) = (xoi, distance);
                }
            }

            s_StopsInWalk = stops;
            return best;
        }

        /// <summary>Keeps the set of a bucket's chunk keys in step with whether the bucket is there.</summary>
        private void NoteBucket((TTag Tag, int ChunkKey) bucket)
        {
            if (self.XoiDataByTagChunk.ContainsKey(bucket))
            {
                if (!self.XoiChunksByTag.TryGetValue(bucket.Tag, out var keys))
                    self.XoiChunksByTag[bucket.Tag] = keys = [];
                keys.Add(bucket.ChunkKey);
            }
            else if (self.XoiChunksByTag.TryGetValue(bucket.Tag, out var keys))
            {
                keys.Remove(bucket.ChunkKey);
                if (keys.Count == 0)
                    self.XoiChunksByTag.Remove(bucket.Tag);
            }
        }

        private bool HasSeatInReach(TXoi xoi, Int2 from, IAreaMgr areaMgr) =>
            self.UuidMapAroundSeatsInWorld.TryGetValue(xoi.Uuid, out var seats)
            && seats.Any(seat => areaMgr.IsExistPath(from, seat));

        private (TTag, int) BucketOf(TXoi xoi) =>
            (xoi.Tag, ZoTools.PosUnitToChunkUnit(xoi.Unit, self.ChunkSizeLog2).ToInt);
    }

    private static bool AnyChanged(bool byUuid, bool byTag, bool byChunk)
    {
        if (byUuid != byTag || byTag != byChunk)
            ZoEngineLogger.LogErrorEnqueue("XoiMgr Data Consistency Wrong");
        return byUuid || byTag || byChunk;
    }
}

/// <summary>The ring-by-ring walk over the chunks around a centre, as offsets from it, with the place of each.</summary>
internal sealed class ChunkWalk
{
    private static readonly ConcurrentDictionary<int, ChunkWalk> s_ByRadius = new();

    private readonly Dictionary<Int2, int> _indexOf = [];

    /// <summary>For each place in the walk, the first place from there on where a walk with a candidate ends.</summary>
    private readonly int[] _firstStopFrom;

    private ChunkWalk(int radius)
    {
        var offsets = ZoTools.DefaultNeighborGetter.AroundFill(Int2.Zero(), radius, 0).ToArray();
        foreach (var (index, offset) in offsets.Index())
            _indexOf.TryAdd(offset, index);

        _firstStopFrom = new int[offsets.Length + 1];
        _firstStopFrom[offsets.Length] = offsets.Length;
        for (var index = offsets.Length - 1; index >= 0; index--)
            _firstStopFrom[index] = offsets[index].x >= TeamXoiExt.StopColumn ? index : _firstStopFrom[index + 1];
    }

    public static ChunkWalk Of(int radius) => s_ByRadius.GetOrAdd(radius, static radius => new ChunkWalk(radius));

    public int? IndexOf(Int2 offset) => _indexOf.TryGetValue(offset, out var index) ? index : null;

    public int FirstStopFrom(int index) => _firstStopFrom[Math.Min(index, _firstStopFrom.Length - 1)];
}
