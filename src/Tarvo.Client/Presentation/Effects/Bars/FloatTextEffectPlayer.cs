/*
 * Queues lines of text per item and creates each from a template on the item's state-bar canvas.
 * Play checks the props and passes Show to DelayQueueCall, with the waiting times kept in a
 * dictionary that all instances share.
 */
namespace ZoClient.Effects;

/// <summary>A line that rises over an item and fades, such as a hit's damage; one item's lines come one by one.</summary>
public sealed class FloatTextEffectPlayer : IEffectPlayer
{
    public const string Id = "FloatText";

    /// <summary>When each item may show its next line.</summary>
    private static readonly Dictionary<string, float> s_NextTimeDict = [];

    /// <summary>
    /// The dictionary is static, so creating a player also drops the waiting times left by an
    /// earlier one.
    /// </summary>
    public FloatTextEffectPlayer() => s_NextTimeDict.Clear();

    public string GetEffectId() => Id;

    public void Play(GeneralProps props)
    {
        if (props.strings is not [var uuid, var text, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("FloatTextEffectPlayer Get Wrong Props");
            return;
        }

        // Lines are spaced by a third of their duration, so the next can start before the last is
        // over.
        if (IEffectPlayerExt.CheckItemTransformInit(uuid))
            IEffectPlayerExt.DelayQueueCall(uuid, FloatText3D.Duration / 3, () => Show(uuid, text), s_NextTimeDict);
    }

    public void Test(string cmdText)
    {
        if (cmdText.Word(2) is { } text && RoomClient.FindBindEntity() is { } colonist)
            Play(new GeneralProps { strings = [colonist.uuid, text] });
    }

    private static void Show(string uuid, string text)
    {
        // The canvas is looked up only when the line's turn comes, since the item may have gone by
        // then.
        if (Shown.Object(uuid)?.Get<StateBarMgr>()?.GetStateBarCvs() is not { } canvas)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get StateBar Of {uuid} When Play FloatText Effect");
            return;
        }

        if (Templates.Load(StateBarTemplates.FloatText)?.Instantiate(canvas.Owner).Get<FloatText3D>() is not { } line)
            return;

        line.displayText = text;
        canvas.RefreshLayout();
    }
}
