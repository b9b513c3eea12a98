namespace ZoServer.World;

/// <summary>The operations on the per-team interest indexes, the same for points and for resources.</summary>
public static class IXoiMgrExt
{
    extension<TTeam, TXoi, TTag>(IXoiMgr<TTeam, TXoi, TTag> self)
        where TTeam : class, TeamXoi<TXoi, TTag>, UUIDJson, new()
        where TXoi : class, Xoi<TTag>
        where TTag : notnull
    {
        public bool CheckMemberInited()
        {
            if (self.ChunkSizeLog2 > 0 && self.TeamXoiMgr is not null)
                return true;

            ZoEngineLogger.LogErrorEnqueue("IPoiMgr Member Is Not Inited");
            return false;
        }

        public TTeam? GetTeamXoi(string? team) => self.TeamXoiMgr.GetItem(team);

        /// <summary>Files an interest for a team; false when the team holds it and it is not to be replaced.</summary>
        public bool TryAddXoi(TXoi xoi, string? team, bool replace = false)
        {
            if (team is null)
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Add Null Team To Xoi");
                return false;
            }

            if (!self.CheckMemberInited() || (self.GetTeamXoi(team) ?? self.AddTeam(team)) is not { } record)
                return false;

            ZoTools.AddDoubleKey(self.TeamXoiByUuid, xoi.Uuid, team, record, false);
            bool isFiled = record.File(xoi, replace);
            if (isFiled)
                record.FileState = DataFileState.SAVE;
            return isFiled;
        }

        /// <summary>Withdraws an interest from a team, or from all; true when each of them held it.</summary>
        public bool RemoveXoi(TXoi xoi, string? _team = null)
        {
            List<string> teams = _team is null ? [.. self.TeamXoiMgr.Items().Select(team => team.Key)] : [_team];
            bool wasHeldByAll = true;
            foreach (string team in teams)
            {
                if (!self.CheckMemberInited() || self.GetTeamXoi(team) is not { } record)
                    return false;

                if (record.Withdraw(xoi))
                    record.FileState = DataFileState.SAVE;
                else
                    wasHeldByAll = false;
                if (!record.XoiDataByUuid.ContainsKey(xoi.Uuid))
                    ZoTools.RemoveDoubleKey(self.TeamXoiByUuid, xoi.Uuid, team);
            }

            return wasHeldByAll;
        }

        /// <summary>A place item's interests for a team, or for all. Copy the result before making changes.</summary>
        public IEnumerable<TXoi> GetXoiByUuid(string uuid, string? targetTeam = null) =>
            self.Teams(targetTeam).SelectMany(record => ValuesUnder(record.XoiDataByUuid, uuid));

        /// <summary>The interests of a tag for a team, or for all. Copy the result before making changes.</summary>
        public IEnumerable<TXoi> GetXoiByTag(TTag tag, string? targetTeam = null) =>
            self.Teams(targetTeam).SelectMany(record => ValuesUnder(record.XoiDataByTag, tag));

        /// <summary>The teams that hold any interest of a place item.</summary>
        public IEnumerable<string> GetTeamInterestInXoi(string uuid) =>
            self.TeamXoiByUuid.TryGetValue(uuid, out var teams) ? [.. teams.Keys] : [];

        /// <inheritdoc cref="TeamXoiExt.GetNearestXoi"/>
        public TXoi? GetNearestXoi(
            string? team,
            Int2 unitCenter,
            int searchRadius,
            TTag tag,
            IAreaMgr? areaMgr,
            Func<TXoi, bool>? skipFilter = null) =>
            self.GetTeamXoi(team)?.GetNearestXoi(unitCenter, searchRadius, tag, areaMgr, skipFilter);

        /// <summary>Reads the teams' records and rebuilds the maps that are not saved.</summary>
        public void LoadFromDisk(string folder)
        {
            self.TeamXoiMgr.LoadAllDataFromMultiFile(folder, false);
            foreach (var (team, record) in self.TeamXoiMgr.Items())
            {
                record.Init();
                foreach (string uuid in record.XoiDataByUuid.Keys)
                    ZoTools.AddDoubleKey(self.TeamXoiByUuid, uuid, team, record, false);
            }
        }

        public void SaveToDisk(string folder) => self.TeamXoiMgr.ApplyAllChange(folder);

        internal void AddXois(List<TXoi> xois, string team)
        {
            foreach (var xoi in xois)
                self.TryAddXoi(xoi, team, replace: true);
        }

        internal void RemoveXois(string uuid, string? team, Func<TXoi, bool>? selector)
        {
            foreach (var xoi in self.GetXoiByUuid(uuid, team).ToList())
            {
                if (selector?.Invoke(xoi) != false)
                    self.RemoveXoi(xoi, team);
            }
        }

        /// <summary>Leaves the given teams with exactly these interests of a place item, others with none.</summary>
        internal void ReplaceXois(string uuid, List<TXoi> current, List<string> teams)
        {
            var currentTags = current.Select(xoi => xoi.Tag).ToHashSet();
            foreach (string team in teams)
                self.AddXois(current, team);
            foreach (string team in self.GetTeamInterestInXoi(uuid))
                self.RemoveXois(uuid, team, xoi => !teams.Contains(team) || !currentTags.Contains(xoi.Tag));
        }

        /// <summary>The name becomes that of the team's file, so it must be a plain one.</summary>
        private TTeam? AddTeam(string team)
        {
            if (!ZoTools.IsValidDirectoryName(team))
                return null;

            var record = new TTeam { uuid = team, ChunkSizeLog2 = self.ChunkSizeLog2 };
            self.TeamXoiMgr.AddItem(record);
            return record;
        }

        private IEnumerable<TTeam> Teams(string? targetTeam)
        {
            if (targetTeam is null)
                return self.TeamXoiMgr.Items().Select(team => team.Value);
            return self.GetTeamXoi(targetTeam) is { } record ? [record] : [];
        }
    }

    private static IEnumerable<TXoi> ValuesUnder<TKey, TInner, TXoi>(
        Dictionary<TKey, Dictionary<TInner, TXoi>> index, TKey key)
        where TKey : notnull
        where TInner : notnull =>
        index.TryGetValue(key, out var inner) ? inner.Values : [];
}
