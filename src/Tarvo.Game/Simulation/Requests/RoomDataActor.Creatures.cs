/*
 * Carries out requests that change one creature. The request methods look it up by uuid and stop
 * without a notice when it is unknown; otherwise they change it, mark it changed, write the
 * outcome into the request and broadcast that same object around the creature's position. A new
 * shield buff also sends an effect, and skill experience is told by an effect alone.
 */
namespace ZoServer.Simulation;

// A creature's props, buffs, skills, body and animation.
public sealed partial class RoomDataActor
{
    private const int VeteranLevel = 11;
    private const int VeteranExpFactor = 5;

    /// <summary>Stores new absolute values. The notice carries them clamped, as clients store what they get.</summary>
    public void ProcessPropChange(ToAnyChangeProp req)
    {
        if (FindEntity(req.EntityUuid) is not { } entity)
            return;

        // Loops over a copy, as the body writes back to req.Props. Only the upper bound is applied
        // here: with a maximum of 100, a value of 130 reaches SetProp as 100.
        foreach (var (prop, value) in req.Props.ToArray())
            req.Props[prop] = entity.SetProp(prop, Math.Min(value, entity.GetMaximumProp(prop)));
        MarkChanged(entity);
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_CHANGE_PROP, null, entity.position);
    }

    public void ProcessAddBuff(ToAnyAddBuff req, ZoMessage? src = null)
    {
        if (FindEntity(req.EntityUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Entity By " + req.EntityUuid);
            return;
        }

        foreach (var buff in req.NewBuffList)
        {
            buff.AddTime = m_FrameCount;
            entity.AddBuff(buff);
        }

        MarkChanged(entity);
        // Comes after the loop, so that the shield is measured with all the new buffs in place.
        if (req.NewBuffList.Exists(buff => buff.BuffSlot == nameof(ZoBuffSlot.Shield)))
            SendToRefreshEntityShield(entity, req.ShowShieldDelay);
        req.AfterSlots = new(entity.BuffSlots);
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_ADD_BUFF, src, entity.position);
    }

    public void SendToRefreshEntityShield(Entity entity, float showShieldDelay = 0)
    {
        // The share is measured against maximum blood, not a shield maximum, and is not capped:
        // 240 over 120 gives 2. The delay follows as a second float only when it is above 0.
        var share = entity.GetShield() / entity.GetMaximumProp(SurvivalProp.Blood);
        var props = new GeneralProps
        {
            strings = [entity.uuid],
            floats = showShieldDelay > 0 ? [share, showShieldDelay] : [share],
        };
        SendEntityEffect(entity, "Shield", props);
    }

    public void ProcessAddSkillExp(Entity entity, GrowthSkill type, int exp)
    {
        // The level is read before the gain is added: 10 points at level 10 stay 10 even if they
        // lift it to 11, while at level 11 they become 50. The effect below reports the multiplied
        // figure.
        var gained = entity.GetSkillLevel(type) >= VeteranLevel ? exp * VeteranExpFactor : exp;
        entity.AddSkillExp(type, gained);
        MarkChanged(entity);
        SendEntityEffect(
            entity, "ChangeGrowthSkill", new() { strings = [entity.uuid, type.ToStr()], floats = [gained] });
    }

    /// <summary>Changes one body part to a model that the creature's template lists for it.</summary>
    public void ProcessChangeBody(ToAnyChangeBody req, ZoMessage? src = null)
    {
        if (FindEntity(req.EntityUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue("ChangeBody Part Entity Is Null");
            return;
        }

        var part = req.ChangePart.ToString();
        // A missing path, a creature without public props, a part with no list and a path outside
        // the list all end here, before anything is changed.
        if (req.NewPartPath is not { } path
            || entity.GetPublicProps()?.RandomBodyParts.GetValueOrDefault(part)?.Contains(path) != true)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get {UserNames.ForLog(req.NewPartPath)} In {entity.templateUuid} PublicProps");
            return;
        }

        entity.BodyParts[part] = path;
        MarkChanged(entity);
        req.IsValid = true;
        req.BodyParts = new(entity.BodyParts);
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_CHANGE_BODY, src, entity.position);
    }

    private void ProcessChangeBody(ZoMessage message) => ProcessChangeBody(GetData<ToAnyChangeBody>(message), message);

    private void ProcessChangeAnim(ZoMessage message)
    {
        var req = GetData<ToAnyChangeAnim>(message);
        if (FindEntity(req.EntityUuid) is not { } entity)
            return;

        // Shown to every player near: empty hands or an item of the game, never a text of the sender's.
        if (req.Weapon is not (null or Entity.NoWeapon) && req.Weapon != entity.weaponUuid
            && ZoItem.Find(req.Weapon) is null)
        {
            Refuse(message, "It Names No Weapon");
            return;
        }

        // Both fields are overwritten together, so a request that changes just the animation must
        // repeat the weapon; a null one replaces the name held.
        entity.weaponUuid = req.Weapon;
        entity.State = req.Anim;
        MarkChanged(entity);
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_CHANGE_ANIM, message, entity.position);
    }
}
