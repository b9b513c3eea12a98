namespace ZoServer.Actors;

/// <summary>One display step of an entity: where it walks and what it plays meanwhile.</summary>
[MessagePackObject]
public struct EntityDisplayData
{
    /// <summary>The part before the first "@" names the state family.</summary>
    [Key(0)] public string? anim;

    [Key(1)] public float animSpeed;

    /// <summary>How many more times the animation is to be started.</summary>
    [Key(2)] public int animRepeat;

    [Key(3)] public Vector3 targetPos;

    /// <summary>Zero means to face the way the entity walks.</summary>
    [Key(4)] public Vector3 targetForward;

    [Key(5)] public float turnSpeed;
    [Key(6)] public AnimState state;
    [Key(7)] public string? weapon;

    /// <summary>Seconds for which the facing stays frozen.</summary>
    [Key(8)] public float KeepForward;
}
