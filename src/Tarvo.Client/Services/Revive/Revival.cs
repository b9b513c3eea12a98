namespace ZoClient.Services;

/// <summary>The two ways to pay for a revival, shared by the death panel and the grave's panel.</summary>
public static class Revival
{
    private const float TipSeconds = 1;

    /// <summary>With ads off the revival is free; otherwise it needs an ad watched to its reward.</summary>
    public static void AdRevive(Action send)
    {
        if (!AdController.IsConnected())
        {
            UIManager.instance.ShowTip("请检查联网状态", TipSeconds);
            return;
        }

        if (AdController.Instance.IsNoAd())
        {
            send();
            return;
        }

        var isRewardOk = false;
        AdController.Instance.ShowRewardAd(
            valid => isRewardOk = valid,
            () => { },
            () =>
            {
                if (isRewardOk)
                    send();
                else
                    UIManager.instance.ShowTip("复活失败", TipSeconds);
            });
    }

    /// <summary>The coin is taken only when the revival arrives.</summary>
    public static void CoinRevive(string? entity, Action send)
    {
        if (GlobalCfg.Current.PersistentCfg.ReviveCoins <= 0)
        {
            UIManager.instance.ShowTip(DirectReanimateBtn.GetText(), TipSeconds);
            return;
        }

        ReviveCoinSpender.Instance?.TrySend(entity, send);
    }

    /// <summary>Asks the server to bring the colonist back, for the local player's team.</summary>
    public static void Send(string? entity, string? grave) => RoomClient.SendToServer(
        new ToAnyReanimateEntity
        {
            OldEntityUuid = entity,
            TargetTeam = RoomClient.TeamName,
            GraveUuid = grave,
            IsLastReanimate = true,
        },
        ZoMessageType.TO_ANY_REANIMATE_ENTITY,
        isOrigin: true);
}
