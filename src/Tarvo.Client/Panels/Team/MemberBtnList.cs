/*
 * Offers two buttons for a team member, each of which opens a panel through UIManager. No member
 * is passed along, so the opened panel has to find out for itself whom it concerns.
 */
namespace ZoClient.UI.Panels;

/// <summary>The buttons that open the selected member's backpack and crafting.</summary>
public sealed class MemberBtnList : ClientComponent
{
    public ZoButton bagBtn = null!;
    public ZoButton propertyBtn = null!;

    public static MemberBtnList Create() => Widget<MemberBtnList>(list => Row(Gap.Tight,
        (list.bagBtn = Button("背包").Small().As<ZoButton>()).Node(),
        (list.propertyBtn = Button("制作").Small().As<ZoButton>()).Node()));

    protected override void Created()
    {
        bagBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<EntityPanel>();
        propertyBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<SimpleCraftPanel>();
    }
}
