namespace ZoServer.Data;

/// <summary>What an entity is shown doing; the names are the keys of its animation groups.</summary>
public enum AnimState
{
    NONE,
    idle,
    drink_idle,
    run,
    cut_tree,
    crafting,
    pick_up,
    attack1,
    attack2,
    attack3,
    casting,
    aoe_cast,
    sit_ground,
    build,
    mining,
    harvest,
    watering,
    stand_eating,
}
