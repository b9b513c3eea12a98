namespace ZoBackend.ZoBridge;

/// <summary>Keeps a member out of JSON text; MessagePack has its own mark.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PlainJsonIgnore : Attribute;
