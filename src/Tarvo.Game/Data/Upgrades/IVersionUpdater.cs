namespace ZoServer.Data.VersionUpdaters;

/// <summary>One step that brings a loaded save from one version to the next.</summary>
public interface IVersionUpdater
{
    string GetOldVersion();

    string GetNewVersion();

    /// <summary>Changes the save in memory; false gives the upgrade up.</summary>
    bool UpdateSaveData(RoomDataMgr dataMgr);
}
