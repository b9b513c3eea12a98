/*
 * Builds the team sheet: a row of headings for the kinds of work above a scrolling column of
 * member rows. It leaves both containers empty and only keeps them with their row templates, from
 * which Init makes the headings and rows.
 */
namespace ZoClient.UI.Panels;

public sealed partial class TeamPanel
{
    private const float PanelWidth = 1120;

    /// <summary>The sheet is as tall as its rows up to here, which holds a full team; larger text scrolls.</summary>
    private const float MaxPanelHeight = 448;

    private SceneObject taskNameListRoot = null!;
    private SceneObject memberTaskListRoot = null!;
    private SceneObject taskName = null!;
    private SceneObject memberTaskRow = null!;

    internal static Component Layout(TeamPanel panel)
    {
        panel.taskName = RowTemplate(PriorityNameButton.Create);
        panel.memberTaskRow = RowTemplate(MemberTaskRow.Create);
        // The empty Stack is as wide as a row's name, so that the headings start where the
        // priority buttons do.
        return PanelSheet("队伍",
            Note("点击数字，调整队员做这项工作的先后：1 最先，3 最后，x 从不。"),
            Row(Gap.Tight,
                Stack().Width(MemberTaskRow.NameWidth),
                Row(Gap.Tight).Grow().Set(heads => panel.taskNameListRoot = heads.Owner)),
            Divider(),
            Scroll(Column(Gap.Tight).WhenEmpty("没有队员").Set(rows => panel.memberTaskListRoot = rows.Owner)).Grow())
            .Width(PanelWidth).MaxSize(PanelWidth, MaxPanelHeight);
    }
}
