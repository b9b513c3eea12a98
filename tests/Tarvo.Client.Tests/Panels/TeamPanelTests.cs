namespace Tarvo.Client.Tests.Panels;

/// <summary>The team's sheet of work priorities, for a small team and for one that outgrows it.</summary>
public sealed class TeamPanelTests : GoodsGameTests
{
    [Fact]
    public void The_sheet_is_as_tall_as_its_rows_and_shows_a_full_team_whole()
    {
        var rows = RowsShown(game.Open<TeamPanel>());
        Assert.Equal(rows.Content.Size.Y, rows.Size.Y, tolerance: 1);
        var smallSheet = SheetOf(rows).Size.Y;
        UIManager.instance.Back();
        game.Run(0.5f);

        // Hiring goes on past the most that a team may hold, which then turns the rest away.
        for (var i = 0; i < 10; i++)
            game.AddMember(game.UnitNearby(1 + i, 1), $"Member {i}");
        rows = RowsShown(game.Open<TeamPanel>());
        Assert.InRange(game.User.TeamEntities.Count, 5, 10);
        Assert.Equal(game.User.TeamEntities.Count, rows.Content.Owner.Children.Count);
        Assert.Equal(rows.Content.Size.Y, rows.Size.Y, tolerance: 1);
        Assert.True(SheetOf(rows).Size.Y > smallSheet);
        Assert.Empty(game.PanelErrors());
    }

    private ScrollView RowsShown(TeamPanel panel)
    {
        game.Run(0.5f);
        return panel.Owner.GetInChildren<ScrollView>()!;
    }

    private static Sheet SheetOf(Node node) => node.Owner.GetInParents<Sheet>()!;
}
