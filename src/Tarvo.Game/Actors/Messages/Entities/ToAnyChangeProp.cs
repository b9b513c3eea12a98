namespace ZoServer.Actors;

/// <summary>New values of an entity's survival props, and the changes that led to them.</summary>
[MessagePackObject]
public sealed class ToAnyChangeProp : IEntityReq
{
    [Key(0)] public string? EntityUuid { get; set; }
    [Key(1)] public Dictionary<SurvivalProp, int> Props = [];
    [Key(2)] public bool IsValid;
    [Key(3)] public PropChangeSource Src;
    [Key(4)] public Dictionary<SurvivalProp, int> DeltaProps = [];
}
