namespace ZoServer.Data;

/// <summary>The animations that go with one class of weapon, by <see cref="AnimState"/> name.</summary>
[MessagePackObject]
public sealed class BaseAnimGroup
{
    [Key(1)] public Dictionary<string, BaseAnimInfo> anims = [];
}

/// <summary>A clip and the speed to play it at.</summary>
[MessagePackObject]
public sealed class BaseAnimInfo
{
    [Key(0), AllowNull] public string name;
    [Key(1)] public float speed;
}
