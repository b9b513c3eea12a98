namespace ZoServer.Ai;

/// <summary>A node that acts for one entity.</summary>
public interface IEntityNode
{
    TreeContext? CtxRef { get; set; }

    /// <summary>The entity's live record; set by <see cref="IEntityNodeExt.CheckInit"/>.</summary>
    Entity? EntityRef { get; set; }

    string? EntityUuid { get; set; }

    bool CheckResultCache { get; set; }
}
