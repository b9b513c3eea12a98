/*
 * Builds the member picker's sheet and stores the nodes that Init and the list callbacks work
 * with. It has to run before them, as these fields are null until then.
 */
namespace ZoClient.UI.Panels;

public sealed partial class SelectEntityPanel
{
    private const float PortraitSize = 72;
    private const float PanelWidth = 560;

    private SceneObject entityListRoot = null!;
    private I18NText titleComp = null!;
    private SceneObject memberAvatarObj = null!;
    private ZoButton autoAtkBtn = null!;
    private Label atkLabel = null!;

    internal static Component Layout(SelectEntityPanel panel)
    {
        // The template that OnCreateItem copies for each member.
        panel.memberAvatarObj = RowTemplate(() => TeamMemberComp.Create<SelectEntityAvatarComp>(PortraitSize));
        return PanelSheet("选择队员",
            (panel.titleComp = Label().As<I18NText>()).Node(),
            Wrap().WhenEmpty("没有队员").Set(list => panel.entityListRoot = list.Owner),
            Footer((panel.autoAtkBtn = Button("").Set(button => panel.atkLabel = button.Label).As<ZoButton>()).Node()))
            .Width(PanelWidth);
    }
}
