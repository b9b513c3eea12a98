/*
 * Changes data only: Play draws nothing, and UpdateData finds the entity in the given data manager
 * and adds the experience to one of its skills.
 */
namespace ZoClient.Effects;

/// <summary>Adds the experience that the server granted to the local copy; the entity panel shows it.</summary>
public sealed class ChangeGrowthSkillPlayer : IEffectPlayer
{
    public string GetEffectId() => "ChangeGrowthSkill";

    public void Play(GeneralProps props)
    {
    }

    public void UpdateData(GeneralProps props, RoomDataMgr dataMgr)
    {
        if (props.strings is not [var entityUuid, var skillName, ..] || props.floats is not [var experience, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("ChangeGrowthSkillPlayer Get Wrong Props");
            return;
        }

        // TryParse also accepts numbers, so a text such as "999" would pass without the IsDefined
        // test.
        if (!Enum.TryParse<GrowthSkill>(skillName, out var skill) || skill == GrowthSkill.None || !Enum.IsDefined(skill))
        {
            ZoEngineLogger.LogErrorEnqueue("ChangeGrowthSkillPlayer Get Wrong SkillType");
            return;
        }

        // Rounds down, so 2.7 adds 2; an unknown entity is skipped silently.
        dataMgr._entityMgr.GetItem(entityUuid)?.AddSkillExp(skill, (int)MathF.Floor(experience));
    }

    public void Test(string cmdText)
    {
    }
}
