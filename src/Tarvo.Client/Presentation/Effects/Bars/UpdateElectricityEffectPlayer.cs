namespace ZoClient.Effects;

/// <summary>Tells a machine which provider powers it, and shows the no-power icon while none does.</summary>
public sealed class UpdateElectricityEffectPlayer : IEffectPlayer
{
    public const string Id = "UpdateElectricity";

    /// <summary>The state-bar element of the icon.</summary>
    public const string IconName = "no_power";

    private const string IconPath = "UIImage/no_power";
    private const float IconSize = 0.3f;

    /// <summary>The local copy takes the change on the router thread; the icon waits for it.</summary>
    private const float IconDelay = 0.1f;

    public string GetEffectId() => Id;

    public void UpdateData(GeneralProps props, RoomDataMgr dataMgr)
    {
        if (props.strings is not [var itemUuid, var provider, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("UpdateElectricityEffectPlayer Get Wrong Props");
            return;
        }

        if (dataMgr._placeItemMgr.GetItem(itemUuid)?.GetMachine() is { } machine)
            machine.PowerProvider = provider;
    }

    public void Play(GeneralProps props) => Tween.Delay(IconDelay, () =>
    {
        if (props.strings is not [var itemUuid, var provider, ..] || !IEffectPlayerExt.CheckItemTransformInit(itemUuid)
            || Shown.Object(itemUuid)?.GetInChildren<StateBarMgr>() is not { } stateBar)
            return;

        if (provider is not null)
            stateBar.Del(IconName);
        else
            stateBar.AddIcon(IconName, ZoUtils.LoadTex(IconPath), IconSize, IconSize);
    });

    public void Test(string cmdText)
    {
    }
}
