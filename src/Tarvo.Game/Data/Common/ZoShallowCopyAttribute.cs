namespace ZoServer.Data;

/// <summary>Marks a record that has a <c>ShallowCopyFrom</c> extension, which must list every saved member.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ZoShallowCopyAttribute : Attribute;
