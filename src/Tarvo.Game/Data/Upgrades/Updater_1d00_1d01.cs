namespace ZoServer.Data.VersionUpdaters;

/// <summary>The two versions differ in their number only.</summary>
public sealed class Updater_1d00_1d01 : IVersionUpdater
{
    public string GetOldVersion() => "1.00";

    public string GetNewVersion() => "1.01";

    public bool UpdateSaveData(RoomDataMgr dataMgr) => true;
}
