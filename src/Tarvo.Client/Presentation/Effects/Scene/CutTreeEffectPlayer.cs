namespace ZoClient.Effects;

/// <summary>Makes the thing that an entity works on hop, as an animation of the entity asks.</summary>
public sealed class CutTreeEffectPlayer : IEffectPlayer
{
    public const string Id = "CutTree";

    public string GetEffectId() => Id;

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var entityUuid, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("CutTree Effect Must Has Three Params");
            return;
        }

        if (Shown.Entity(entityUuid)?.OpMachineUuid is { } workpiece && Shown.Object(workpiece) is { } shown)
            Hop.Play(shown);
    }

    public void Test(string cmdText)
    {
    }
}
