namespace ZoServer.Data;

/// <summary>The model that an item puts on its wearer, and the body part or weapon class it belongs to.</summary>
[MessagePackObject]
public sealed class BodyPartProp
{
    [Key(0)] public string? PartPath { get; set; }
    [Key(1)] public string? PartType { get; set; }
}
