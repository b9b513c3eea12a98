namespace ZoServer.Data;

/// <summary>The kinds of work that a point of interest offers.</summary>
public enum PoiType
{
    NONE,
    GET_ITEM,
    PUT_ITEM,
    MOVABLE,
    COLLECTABLE,
    CONSTRUCT,
    HEAL,
    COOK,
    PLANT,
    MINING,
    FORGE,
    SEW,
    BASE_CRAFT,
    RESEARCH,
    ALL_CRAFT,
    TAX_BUILDING,
    GET_EAT_ITEM,
}
