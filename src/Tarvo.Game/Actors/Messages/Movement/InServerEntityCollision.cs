namespace ZoServer.Actors;

/// <summary>A push that one entity gives another.</summary>
public struct InServerEntityCollision
{
    public string? SrcEntity;
    public string? DstEntity;
    public Vector3 Force;
    public bool KeepForward;
}
