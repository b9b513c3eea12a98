namespace ZoClient.UI.Panels;

/// <summary>Every member of the team with one priority button for each kind of work.</summary>
public sealed partial class TeamPanel : BasePanel
{
    protected override void Init()
    {
        foreach (var kind in Entity.TaskPoi)
            taskName.Instantiate(taskNameListRoot).Get<PriorityNameButton>()?.nameText.LoadText(kind.ToString());

        foreach (var member in RoomClient.UserRef?.TeamEntities.Keys ?? [])
            memberTaskRow.Instantiate(memberTaskListRoot).Get<MemberTaskRow>()?.entityUuid = member;
    }
}
