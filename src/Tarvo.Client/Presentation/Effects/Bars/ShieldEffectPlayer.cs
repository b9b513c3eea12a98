/*
 * Sets, or at zero and below removes, the shield bar on an entity's state bar. The first float is
 * the share and an optional second one a delay in seconds: [0.25, 1.5] shows a quarter after 1.5
 * seconds.
 */
namespace ZoClient.Effects;

/// <summary>A white bar for the share of an entity's blood that its shield would take; none at 0.</summary>
public sealed class ShieldEffectPlayer : IEffectPlayer
{
    public const string BarName = "ShieldBar";

    public string GetEffectId() => "Shield";

    public void Play(GeneralProps props)
    {
        if (props.floats is [_, var delay, ..])
            Tween.Delay(delay, () => Show(props));
        else
            Show(props);
    }

    /// <summary>
    /// Checks the props and finds the entity only after the delay, so one that has gone meanwhile
    /// is handled here.
    /// </summary>
    private static void Show(GeneralProps props)
    {
        if (props.strings is not [var uuid, ..] || props.floats is not [var share, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("ShieldEffectPlayer Get Wrong Props");
            return;
        }

        if (!IEffectPlayerExt.CheckItemTransformInit(uuid))
            return;

        if (Shown.Object(uuid) is not { } shown)
            ZoEngineLogger.LogErrorEnqueue("ShieldEffectPlayer Cannot Get Entity");
        else if (shown.Get<StateBarMgr>() is not { } stateBar)
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get StateBarMgr From Entity Uuid {uuid}");
        else if (share <= 0)
            stateBar.Del(BarName);
        else
            stateBar.AddBar(BarName, Color.White)?.SetBar(share);
    }
}
