namespace ZoServer.Ai;

/// <summary>The kinds of order: those that become a task command, and those the client carries out itself.</summary>
public enum ZoCommandType
{
    NONE = 0,
    MOVE_TO_TARGET = 1,
    MOVE_TO_ATTACK = 2,
    MOVE_TO_IDLE = 3,
    RANDOM_WALK = 4,
    MAKE_PLANT = 5,
    HIRE_FRIEND = 6,
    TRADE = 7,
    FOLLOW_ENTITY = 8,
    OPERATE_MACHINE = 9,
    PICK_UP = 10,
    CLEAR_ALL_SELECTION = 11,
    SWITCH_AUTO_MODE = 12,
    SWITCH_MANUAL_MODE = 13,
    ADD_POI = 14,
    DEL_POI = 15,
    MELEE_ATTACK = 16,
    MARK_AS_ENEMY = 17,
    MORE_INFO = 18,
    TEAR_DOWN = 19,
    CANCEL_TEAR_DOWN = 20,
    WATER_PLANT = 21,
    CHAT = 22,
    STAND_EAT_ANIM = 23,
    SIMPLE_CRAFT = 24,
    OPEN_REANIMATE_PANEL = 25,
    LAUNCH_ROCKET = 26,
    ZOMBIE_RANDOM_WALK = 27,
}
