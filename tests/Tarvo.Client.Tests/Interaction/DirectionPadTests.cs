/*
 * Mounts a direction pad on the play screen of a freshly entered world and clicks it through the
 * UI, reading the results from the building panel's model. The constructor needs its order: the
 * world must be entered before the pad can be parented to the current panel. Both tests take the
 * first button as the middle one and the rest as the outer ring.
 */
namespace Tarvo.Client.Tests.Interaction;

/// <summary>The building panel's direction pad, clicked with the mouse.</summary>
public sealed class DirectionPadTests : IDisposable
{
    private readonly TestGame game;
    private readonly HexaDirRoot pad;

    public DirectionPadTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
        pad = HexaDirRoot.Create();
        pad.Owner.SetParent(UIManager.instance.GetCurrentPanel<BasePanel>()!.Owner);
        pad.Node().Pin(Anchor.BottomLeft, 24);
        game.Step(2);
    }

    public void Dispose() => game.Dispose();

    private BuildingPanelModel Model => game.GetModel<BuildingPanelModel>();

    [Fact]
    public void Each_outer_button_steps_the_pointer_to_another_neighbour()
    {
        var steps = new List<Int2>();
        foreach (var button in Buttons().Skip(1))
        {
            // The pointer is not put back between clicks, so each step is measured from where the
            // last one left it.
            var before = Model.PointerUnit;
            game.Ui.Click(button);
            steps.Add(Model.PointerUnit - before);
        }

        Assert.Equal(ZoTools.DefaultNeighborGetter.Around(Int2.Zero()).ToHashSet(), steps.ToHashSet());
    }

    [Fact]
    public void The_middle_button_begins_and_ends_placing()
    {
        game.Ui.Click(Buttons()[0]);
        Assert.True(Model.IsInPlacing);
        Assert.Equal(GlobalCfg.GetText("结束放置"), Buttons()[0].label.Text);

        game.Ui.Click(Buttons()[0]);
        Assert.False(Model.IsInPlacing);
        Assert.Equal(GlobalCfg.GetText("开始放置"), Buttons()[0].label.Text);
    }

    private List<HexaButton> Buttons() => pad.Owner.GetAllInChildren<HexaButton>();
}
