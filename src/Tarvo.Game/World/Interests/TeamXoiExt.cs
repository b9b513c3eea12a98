namespace ZoServer.World;

/// <summary>The operations on one team's index, which holds each interest by item, by tag and by chunk.</summary>
public static class TeamXoiExt
{
    /// <summary>With a candidate in hand, the walk ends at the first chunk this far on the positive-x side.</summary>
    private const int StopColumn = 2;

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
            return AnyChanged(
                ZoTools.AddDoubleKey(self.XoiDataByUuid, xoi.Uuid, xoi.Tag, xoi, replace),
                ZoTools.AddDoubleKey(self.XoiDataByTag, xoi.Tag, xoi.Uuid, xoi, replace),
                ZoTools.AddDoubleKey(self.XoiDataByTagChunk, self.BucketOf(xoi), xoi.Uuid, xoi, replace));
        }

        internal bool Withdraw(TXoi xoi)
        {
            bool wasHeld = AnyChanged(
                ZoTools.RemoveDoubleKey(self.XoiDataByUuid, xoi.Uuid, xoi.Tag),
                ZoTools.RemoveDoubleKey(self.XoiDataByTag, xoi.Tag, xoi.Uuid),
                ZoTools.RemoveDoubleKey(self.XoiDataByTagChunk, self.BucketOf(xoi), xoi.Uuid));
            if (!self.XoiDataByUuid.ContainsKey(xoi.Uuid))
                self.UuidMapAroundSeatsInWorld.Remove(xoi.Uuid);
            return wasHeld;
        }

        private TXoi? NearestInReach(
            Int2 unitCenter, int searchRadius, TTag tag, IAreaMgr areaMgr, Func<TXoi, bool>? skipFilter)
        {
            var center = ZoTools.PosUnitToChunkUnit(unitCenter, self.ChunkSizeLog2);
            TXoi? best = null;
            int bestDistance = int.MaxValue;
            foreach (var chunk in ZoTools.DefaultNeighborGetter.AroundFill(center, searchRadius, 0))
            {
                if (best is not null && chunk.x - center.x >= StopColumn)
                    break;
                if (!self.XoiDataByTagChunk.TryGetValue((tag, chunk.ToInt), out var bucket))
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

            return best;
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
