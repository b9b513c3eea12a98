namespace ZoClient.UI.Panels;

/// <summary>Records whom the bound entity would strike now.</summary>
public readonly record struct UpdateAttackTargetInfoCmd((string? Uuid, SceneObject? Transform) NewTargetInfo)
    : IClientCommand
{
    /// <summary>The target before the change; set on the event.</summary>
    public (string? Uuid, SceneObject? Transform) OldTargetInfo { get; private init; }

    public void Execute()
    {
        var model = this.GetModel<DesktopPlayModel>();
        var before = model.AttackTargetInfo;
        if (NewTargetInfo.Uuid == before.Uuid)
            return;

        model.AttackTargetInfo = NewTargetInfo;
        this.SendEvent(this with { OldTargetInfo = before });
    }
}
