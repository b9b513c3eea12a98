namespace ZoClient.UI.Panels;

/// <summary>Stores an entity's task list, and is raised only when it differs from the last one.</summary>
public readonly record struct UpdateCmdDisplayCmd(
    ToClientDisplayCmd DisplayCmd, ToClientDisplayCmd Before = default, bool IsUpdate = false) : IClientCommand
{
    public void Execute()
    {
        var lists = this.GetModel<DesktopPlayModel>().CmdData;
        if (DisplayCmd.EntityUUid is not { } entity
            || (lists.TryGetValue(entity, out var stored) && stored.EqualTo(DisplayCmd)))
            return;

        lists[entity] = DisplayCmd;
        this.SendEvent(this with { Before = stored, IsUpdate = true });
    }
}
