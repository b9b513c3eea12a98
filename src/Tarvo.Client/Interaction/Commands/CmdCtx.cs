namespace ZoClient.Interaction;

/// <summary>An order of the player: who is to do it, to what, and who tells the server.</summary>
public record struct CmdCtx(
    Actor? Caller, string? NetBridgeUuid, bool IsAuto, List<string>? Operators, List<SelectionDesc>? Targets)
{
    public readonly string? FirstOperator => Operators?.FirstOrDefault();

    public readonly SelectionDesc? FirstTarget => Targets?.FirstOrDefault();

    /// <summary>A one-off order to the colonist whom the player steers.</summary>
    public static CmdCtx ForBoundEntity(IEnumerable<SelectionDesc>? targets = null) => new(
        RoomClient.Actor, ClientNetBridge.ClientNetBridgeUuid, IsAuto: false,
        RoomClient.UserRef?.BindEntityUuid is { } colonist ? [colonist] : [], targets?.ToList());

    /// <summary>An order to the team's plan rather than to any one colonist.</summary>
    public static CmdCtx ForTargets(IEnumerable<SelectionDesc> targets) => new() { Targets = [.. targets] };

    /// <summary>The entities or place items among the targets, in list order.</summary>
    public readonly List<OrderTarget> TargetsOf(SelectedItemType type) => OrderTarget.Among(Targets ?? [], type);

    /// <summary>The first target's uuid, provided that it is of this kind.</summary>
    public readonly string? FirstTargetUuid(SelectedItemType type) =>
        FirstTarget?.ItemType == type ? FirstTarget.ItemDataRef?.GetMasterUuid() : null;

    public readonly void SendToServer<T>(T payload, ZoMessageType kind) =>
        Caller?.SendTo(NetBridgeUuid, payload, kind, isOriginData: true);
}
