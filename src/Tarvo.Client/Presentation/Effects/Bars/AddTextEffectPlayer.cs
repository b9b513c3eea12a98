/*
 * Sets or removes one named text on the state bar of a shown item. Play reads the item's uuid, the
 * text's name and the text from the strings, and the name is the key by which a later call with an
 * empty text removes it.
 */
namespace ZoClient.Effects;

/// <summary>A named line of text over an item, such as a colonist's name; an empty text takes it away.</summary>
public sealed class AddTextEffectPlayer : IEffectPlayer
{
    public const string Id = "AddText";

    public string GetEffectId() => Id;

    public void Play(GeneralProps props)
    {
        // A null list or fewer than three strings fails this pattern; further strings are ignored.
        if (props.strings is not [var itemUuid, var name, var text, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("AddTextEffectPlayer Get Wrong Props");
            return;
        }

        if (!IEffectPlayerExt.CheckItemTransformInit(itemUuid) || Shown.Object(itemUuid) is not { } shown)
            return;

        if (shown.Get<StateBarMgr>() is not { } stateBar)
            ZoEngineLogger.LogErrorEnqueue("AddTextEffectPlayer Get Null StateBar");
        else if (string.IsNullOrEmpty(text))
            stateBar.Del(name);
        else
            stateBar.AddText(name, text);
    }

    public void Test(string cmdText)
    {
        if (cmdText.Word(2) is { } text && RoomClient.FindBindEntity() is { } colonist)
            Play(new GeneralProps { strings = [colonist.uuid, "TestText", text] });
    }
}
