/*
 * Drives a machine's panel by clicks and typed text, then checks the machine's formulas and the
 * server's stacks. The constructor enters a new world with a workbench for each test; tests that
 * need another machine or language place or start their own. OpenPanel has to run before Panel,
 * Row or Cell is read, because these look the panel up through the UI manager on each use. Goods
 * are given before the panel is opened.
 */
using ZoClient.UI.SharedComp;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>A machine's own screen, opened on a selected workbench, against a real server.</summary>
public sealed class MachinePanelTests : IDisposable
{
    private const string Workbench = "BiomesPrefab/Building/workbench";
    /// <summary>
    /// Positions before any order is placed; ordering moves a formula, so they do not hold
    /// afterwards.
    /// </summary>
    private const int RopeRow = 0, PlankRow = 1, PaperRow = 2;
    private const string Sword = "base_sword_01";

    private readonly TestGame game;
    private readonly PlaceItem bench;

    public MachinePanelTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
        bench = game.Place(Workbench, game.UnitNearby(2, 0));
    }

    public void Dispose() => game.Dispose();

    private ZoMachine Machine => bench.GetMachine()!;

    [Fact]
    public void A_machine_crafts_from_its_card()
    {
        game.Give("wood", 4);
        OpenPanel();
        Assert.Equal(
            ["Rope", "Plank", "Paper"],
            Panel.Owner.GetAllInChildren<FormulaView>().Take(3).Select(row => row.Owner.Find("ProductName")!.Get<Label>()!.Text));

        game.Ui.Click(Row(PlankRow).craftBtn);
        game.Tick();

        // The ordered formula moves to the front: the plank was row 1 and is now formula 0, so the
        // checks below read row 0.
        Assert.Equal(("plank", 1), (Machine.Formulas[0].ExpectedOutputTags[0].ItemName, Machine.Formulas[0].PlanCount));
        Assert.Equal("1", Row(0).planCount.Text);
        game.Until(() => game.Server.Count(bench, "plank") > 0, maxSeconds: 30);
        // The finished plank uses up the plan, 1 to 0, while the row stays selected.
        Assert.Equal(0, Machine.Formulas[0].PlanCount);
        Assert.True(Row(0).bgImg.IsSelected);
        Assert.Equal(0, game.GetModel<MachinePanelModel>().SelectedFormulaIndex);
        Assert.DoesNotContain(game.Errors, error => !error.Contains("Prefab") && !error.Contains("OpIcon"));
    }

    [Fact]
    public void Craft_refuses_a_locked_formula_and_one_without_materials()
    {
        game.Give("fiber", 9);
        OpenPanel();
        var before = Plans();

        // The locked row's handler is called directly, so the refusal has to come from the handler
        // itself and not from the button's state.
        Assert.False(Row(PaperRow).IsResearched);
        Row(PaperRow).craftBtn.OnButtonClicked!(null!);
        game.Ui.Click(Row(PlankRow).craftBtn);
        game.Tick();

        Assert.Equal(before, Plans());
        // Only fiber was given, so the whole two wood of a plank is missing.
        Assert.True(game.Ui.Shows($"{game.Colonist.Name} still needs Wood(2)"));
    }

    /// <summary>
    /// A negative entry becomes 0, while 42 and 999999999 are kept as typed.
    /// </summary>
    [Theory]
    [InlineData("-5", 0)]
    [InlineData("42", 42)]
    [InlineData("999999999", 999999999)]
    public void A_typed_plan_count_is_kept_within_bounds(string typed, int planned)
    {
        OpenPanel();
        game.Ui.Click(Row(RopeRow).bgImg);
        game.Ui.Fill(Panel.Owner.GetAllInChildren<CountAdjuster>().First().CountInput, typed);
        game.Tick();

        Assert.Equal(planned, Machine.Formulas[RopeRow].PlanCount);
    }

    [Theory]
    [InlineData(GlobalCfg.English, "Unlimited")]
    [InlineData(GlobalCfg.Chinese, "无限")]
    public void An_endless_plan_reads_as_a_word_in_full_and_a_step_starts_from_it(string language, string word)
    {
        // The language is chosen when a game is built, so this test starts its own and sends every
        // step through it instead of the fixture's.
        using var other = new TestGame(language);
        other.Enter(other.NewWorld(TestWorlds.Name));
        var pond = other.Place("BiomesPrefab/Normal/pond", other.UnitNearby(2, 0));
        other.Shown(pond.uuid).Get<AbsCanBeSelected>()!.SwitchSelect();
        other.Open<PlaceItemPanel>();
        other.Tick();
        var panel = UIManager.instance.GetCurrentPanel<PlaceItemPanel>()!.Owner.GetInChildren<MachinePanel>()!;
        var plan = panel.Owner.GetAllInChildren<CountAdjuster>().First();

        // An endless plan is held as a number above LargestPlan, which the adjuster shows as a
        // word.
        Assert.True(pond.GetMachine()!.Formulas[0].PlanCount > FormulaView.LargestPlan);
        Assert.Equal(word, plan.CountInput.Text);
        Assert.Empty(other.Ui.LayoutFaults());

        other.Ui.Click("-1");
        other.Tick();
        // One step down must reach the machine and the adjuster alike, and still leaves the count
        // above the limit, so the plan remains endless.
        Assert.Equal(pond.GetMachine()!.Formulas[0].PlanCount, plan.GetCount());
        Assert.True(plan.GetCount() > FormulaView.LargestPlan);
        Assert.Empty(other.Ui.LayoutFaults());
    }

    /// <summary>
    /// A negative plan counts as none, so -4 gives 1 just as 0 does; at int.MaxValue the count
    /// stays put instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(-4, 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void One_more_never_wraps(int plan, int more) => Assert.Equal(more, MachinePanel.OneMore(plan));

    [Fact]
    public void Quick_buttons_move_one_unit_in_from_each_stack_that_can_spare_it_and_a_counted_amount_out()
    {
        // Swords do not merge, so the colonist holds three stacks of them, one of which cannot spare a unit.
        foreach (var count in new[] { 2f, 1, 3 })
            game.Server.Actor.ProcessAddStack(new ItemStack(Sword, count), game.Colonist.GetBackpackDesc(), out _);
        game.Give(bench, Sword, 1, index: 0);
        game.Give(bench, "plank", 3);
        OpenPanel();

        // The first click moves swords in from the colonist, the second moves planks out to her.
        game.Ui.Click(Cell(BackpackDesc.InputIndex).quickBtn);
        game.Ui.Click(Cell(BackpackDesc.OutputIndex).quickBtn);
        game.Tick();

        // The stacks of 2 and 3 give one sword each and the stack of 1 gives none: the bench goes
        // from 1 to 3, the colonist from 6 to 4.
        Assert.Equal((3, 4), (game.Server.Count(bench, Sword, index: 0), game.Server.Count(game.Colonist, Sword)));
        // One of the three planks goes out, leaving two.
        Assert.Equal((2, 1), (game.Server.Count(bench, "plank"), game.Server.Count(game.Colonist, "plank")));
    }

    [Theory]
    [InlineData(Workbench, "plank")]
    [InlineData("BiomesPrefab/Normal/pond", "water")]
    public void A_cells_page_leaves_the_sheets_cross_and_count_buttons_free(string machine, string item)
    {
        // The fixture's bench is used for the workbench case; the pond is placed on the other side
        // of the colonist.
        var place = machine == Workbench ? bench : game.Place(machine, game.UnitNearby(-2, 0));
        game.Give(place, item, 3);
        OpenPanel(place);

        game.Ui.Click(Cell(BackpackDesc.OutputIndex, place));
        game.Run(1);

        Assert.True(UIManager.instance.IsInfoPageShow);
        Assert.True(UIManager.instance.TryGetInfoPageRect(out var page));
        game.Ui.SaveScreenshot(Screenshots.PathOf($"machine_page_{item}_en.png"));
        var sheet = Panel.Owner.GetInParents<Sheet>()!;
        Assert.All(
            [sheet.CloseButton, .. Panel.Owner.GetAllInChildren<CountAdjuster>().Select(adjuster => adjuster.Node())],
            control => Assert.False(Overlap(page.ScreenRect, control.ScreenRect), control.Owner.Name));

        // Room to read: from below the header down to the buttons under the products.
        Assert.True(page.ScreenRect.Size.Y > Screen.Height / 2f, $"The page is {page.ScreenRect.Size.Y} high.");
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private MachinePanel Panel => UIManager.instance.GetCurrentPanel<PlaceItemPanel>()!.Owner.GetInChildren<MachinePanel>()!;

    /// <summary>
    /// Selects the place, the bench by default, and opens its panel. The outline check stops a test
    /// early if the switch did not leave the place selected.
    /// </summary>
    private void OpenPanel(PlaceItem? place = null)
    {
        place ??= bench;
        game.Shown(place.uuid).Get<AbsCanBeSelected>()!.SwitchSelect();
        Assert.True(game.Shown(place.uuid).Get<Outline>()?.IsEnabled);
        game.Open<PlaceItemPanel>();
        game.Tick();
    }

    private FormulaView Row(int index) => Panel.Owner.GetAllInChildren<FormulaView>().ElementAt(index);

    /// <summary>
    /// Several backpacks may have a cell with the same index, so the owner must match too.
    /// </summary>
    private ItemStackView Cell(int packIndex, PlaceItem? place = null) => Panel.Owner.GetAllInChildren<ItemStackView>()
        .First(cell => cell.StackDesc.BackpackDesc.Index == packIndex
            && cell.StackDesc.BackpackDesc.OwnerUuid == (place ?? bench).uuid);

    /// <summary>
    /// Copies names and counts into tuples, which compare by value, so a list taken before an
    /// action can be set against one taken after it.
    /// </summary>
    private List<(string, int)> Plans() =>
        [.. Machine.Formulas.Select(formula => (formula.ExpectedOutputTags[0].ItemName, formula.PlanCount))];
}
