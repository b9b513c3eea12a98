namespace ZoServer.Ai;

/// <summary>Marks the classes that may change an entity's tree.</summary>
public interface ICanWriteEntityTree;
