namespace ZoServer.Rules;

/// <summary>How much an entity hates a faction, an entity or an entity type, and since which frame.</summary>
[MessagePackObject]
public record struct EntityHate([property: Key(0)] int Value, [property: Key(1)] long AddTime);
