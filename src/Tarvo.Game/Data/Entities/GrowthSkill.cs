namespace ZoServer.Data;

/// <summary>A skill that an entity trains by using it.</summary>
public enum GrowthSkill
{
    None,
    Construct,
    Heal,
    Cook,
    Plant,
    Mining,
    Forge,
    Sew,
    BaseCraft,
    Research,
    MeleeAttack,
    RemoteAttack,
    Collectable,
}
