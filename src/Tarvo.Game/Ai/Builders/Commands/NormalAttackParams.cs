namespace ZoServer.Ai;

/// <summary>Who is to strike once from where it stands.</summary>
[MessagePackObject]
public record struct NormalAttackParams([property: Key(0)] string SrcAttackEntity);
