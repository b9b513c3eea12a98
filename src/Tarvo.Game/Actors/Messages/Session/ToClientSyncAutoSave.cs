namespace ZoServer.Actors;

/// <summary>Tells that an auto-save starts or ends.</summary>
[MessagePackObject]
public sealed class ToClientSyncAutoSave
{
    [Key(0)] public AutoSaveEvent SaveEvent;
}
