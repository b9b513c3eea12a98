namespace ZoServer.Ai;

/// <summary>What a firing guard does to the composite it stands in.</summary>
public enum ZoAbortType
{
    /// <summary>The composite ends.</summary>
    StopAbort = 0,

    /// <summary>The guarded branch is passed over and the composite goes on.</summary>
    SkipAbort = 1,
}
