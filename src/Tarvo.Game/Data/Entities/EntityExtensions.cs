/*
 * Overwrites one entity record with the contents of another while the target object itself stays
 * the same, so references to it remain valid. Numbers, flags, enums and vectors are copied and can
 * differ afterwards, but a collection edited in place through one record changes for both. Putting
 * a new collection into a field of one record ends the sharing for that field only. A member
 * without an assignment here keeps the target's old value.
 */
namespace ZoServer.Data;

/// <summary>Copying one creature record over another.</summary>
public static class EntityExtensions
{
    /// <summary>
    /// Assigns every saved member by reference, so that maps, lists, backpack and tree become shared.
    /// </summary>
    public static void ShallowCopyFrom(this Entity? target, Entity? source)
    {
        if (target is null || source is null)
            return;

        target.entityType = source.entityType;
        target.entityPrefab = source.entityPrefab;
        target.moveSpeed = source.moveSpeed;
        target.turnSpeed = source.turnSpeed;
        target.position = source.position;
        target.attackRange = source.attackRange;
        // The identity is taken over too, so afterwards both records answer to the same uuid.
        target.uuid = source.uuid;
        target.templateUuid = source.templateUuid;
        target.FileState = source.FileState;
        target.State = source.State;
        target.TeamName = source.TeamName;
        // Must travel with Backpack: GetAnimGroup reads this name, while GetWeaponInfo reads the
        // weapon slot of the backpack.
        target.weaponUuid = source.weaponUuid;
        target.IsOnline = source.IsOnline;
        target.Avatar = source.Avatar;
        target.Name = source.Name;
        target.BehaviourTree = source.BehaviourTree;
        target.ControlState = source.ControlState;
        target.BtTemplate = source.BtTemplate;
        // If the source has none, both become null and GetBackpack later creates a separate one
        // for each.
        target.Backpack = source.Backpack;
        // The target's private priority cache is not reset here; its next GetTaskPriorities call
        // takes over stored values that differ.
        target.TaskPriorities = source.TaskPriorities;
        // SetProp and ChangeProp write into this map, so a loss of blood on either record shows in
        // both.
        target.Props = source.Props;
        target.HateValues = source.HateValues;
        target.Faction = source.Faction;
        target.Forward = source.Forward;
        target.Money = source.Money;
        target.OpMachineUuid = source.OpMachineUuid;
        target.OpMachinePos = source.OpMachinePos;
        target.ChatTemplates = source.ChatTemplates;
        target.BodyParts = source.BodyParts;
        target.SkillProps = source.SkillProps;
        target.BuffSlots = source.BuffSlots;
        target.NormalAttackCoolDown = source.NormalAttackCoolDown;
        target.BigSkillCoolDown = source.BigSkillCoolDown;
        target.GuardTarget = source.GuardTarget;
        target.IsDead = source.IsDead;
        target.SkillLevel = source.SkillLevel;
        target.OnKillFuncList = source.OnKillFuncList;
        target.OnLoadFuncList = source.OnLoadFuncList;
        target.RaceType = source.RaceType;
        target.EnergyDefenseProps = source.EnergyDefenseProps;
        target.DropItems = source.DropItems;
        target.ExtraProps = source.ExtraProps;
        target.OnUpdateFuncList = source.OnUpdateFuncList;
        target.BaseCritRate = source.BaseCritRate;
        target.BaseCritDamage = source.BaseCritDamage;
        target.GuardAutoAtk = source.GuardAutoAtk;
        // Not a saved member, yet shared as well: words posted to one record reach the other.
        target.MsgQueue = source.MsgQueue;
    }
}
