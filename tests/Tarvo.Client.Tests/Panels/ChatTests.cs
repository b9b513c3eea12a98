/*
 * Plays villagers' dialogues by clicking numbered answers and checks the money, the team and the
 * panel that result. JourneyScreens places a villager with a named chat and opens the talk; Answer
 * finds the full text of an answer by its number. Some tests pause the server between clicks, so
 * that several inputs come before its reply, then resume it and tick. xUnit builds a new instance
 * for each test case, so each has its own world, which Dispose closes.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>Dialogues against a real server: hiring a villager and paying the stylist, by clicks.</summary>
public sealed class ChatTests : IDisposable
{
    private readonly TestGame game = JourneyScreens.InNewWorld();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_villager_is_hired_once_at_the_price_named_even_when_the_answer_is_clicked_twice()
    {
        var villager = JourneyScreens.Villager(game, "HireChat");
        game.GiveMoney(500);
        JourneyScreens.Talk(game, villager);
        Assert.True(game.Ui.Shows("Mira"));

        // The first answer leads to the price, and the next one accepts it.
        game.Ui.Click(Answer(1));
        game.Step(2);
        game.Ui.SaveScreenshot(Screenshots.PathOf("chat_en.png"));
        // While the server is paused, both clicks come before any reply; only one may be charged,
        // which leaves 200 of the 500.
        game.IsServerPaused = true;
        game.Ui.Click(Answer(1));
        game.Ui.Click(Answer(1));
        game.IsServerPaused = false;
        game.Tick(4);
        game.Step(2);

        Assert.Equal(500 - 300, JourneyScreens.Money(game));
        Assert.Equal(TestGame.Team, game.World._entityMgr.GetItem(villager.uuid)!.TeamName);
        Assert.NotEqual(typeof(ChatPanel), game.CurrentPanel);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(0, 0)]
    public void A_hire_with_no_price_in_the_talk_costs_nothing_and_pays_nothing(int money, int left)
    {
        // The talk goes straight to the hire and sets no price. The templates are shared, so
        // replace lets the second data row register the same uuid again.
        TemplateMgr.Instance.ChatTemplates.TryAddItem(new ZoChat
        {
            uuid = "FreeHire",
            StartId = "q",
            Questions = new()
            {
                ["q"] = new ZoQuestion { Qid = "q", Q = "HireChat_price", A = new() { ["1"] = new ZoAnswer { A = "HireChat_price_1", Action = "hire_member" } } },
            },
        }, replace: true);
        var villager = JourneyScreens.Villager(game, "FreeHire");
        game.GiveMoney(money);
        JourneyScreens.Talk(game, villager);

        game.Ui.Click(Answer(1));
        game.Tick(4);

        Assert.Equal(left, JourneyScreens.Money(game));
        Assert.Equal(TestGame.Team, game.World._entityMgr.GetItem(villager.uuid)!.TeamName);
    }

    [Fact]
    public void A_hire_that_the_server_refuses_shows_its_reason()
    {
        var villager = JourneyScreens.Villager(game, "HireChat");
        // The team is changed on the server's entity after the villager is placed, so the refusal
        // comes from the server once the price has been accepted.
        game.World._entityMgr.GetItem(villager.uuid)!.TeamName = "other";
        game.GiveMoney(500);
        JourneyScreens.Talk(game, villager);
        game.Ui.Click(Answer(1));
        game.Ui.Click(Answer(1));
        game.Tick(4);
        game.Step(2);

        Assert.True(game.Ui.Shows("I have already joined another team"));
        Assert.Equal(500, JourneyScreens.Money(game));
        Assert.Equal("other", game.World._entityMgr.GetItem(villager.uuid)!.TeamName);
        Assert.DoesNotContain(villager.uuid, game.User.TeamEntities.Keys);
    }

    [Fact]
    public void Too_little_money_says_so_and_only_lets_the_player_say_goodbye()
    {
        var villager = JourneyScreens.Villager(game, "HireChat");
        // No money is given first, so the price of 300 cannot be met.
        JourneyScreens.Talk(game, villager);
        game.Ui.Click(Answer(1));
        game.Ui.Click(Answer(1));
        game.Step(2);

        Assert.True(game.Ui.Shows("Not enough money"));
        // Goodbye is now answer 1, so the same Answer(1) ends the talk instead of hiring.
        Assert.True(game.Ui.Shows("1. Goodbye."));
        game.Ui.Click(Answer(1));
        game.Step(2);
        Assert.Null(game.World._entityMgr.GetItem(villager.uuid)!.TeamName);
        Assert.NotEqual(typeof(ChatPanel), game.CurrentPanel);
    }

    [Fact]
    public void The_stylist_takes_the_fee_once_and_the_face_editor_changes_the_hair()
    {
        var stylist = JourneyScreens.Villager(game, "StylistChat");
        game.GiveMoney(100);
        JourneyScreens.Talk(game, stylist);
        // Paying twice would leave 20 of the 100, where one fee of 40 leaves 60.
        game.IsServerPaused = true;
        game.Ui.Click(Answer(1));
        game.Ui.Click(Answer(1));
        game.IsServerPaused = false;
        game.Tick(4);
        var face = game.WaitForPanel<FacePanel>();
        Assert.Equal(100 - 40, JourneyScreens.Money(game));

        var hair = game.Colonist.GetBodyParts()["Hair"];
        var hairRow = face.Owner.GetAllInChildren<FacePartBtn>().Single(row => row.bodyPart == ZoBodyPart.Hair);
        game.Ui.Click(hairRow.rightBtn);
        game.Tick(4);
        game.Step(2);
        game.Ui.SaveScreenshot(Screenshots.PathOf("face_en.png"));
        Assert.NotEqual(hair, game.Colonist.GetBodyParts()["Hair"]);
        Assert.Equal(game.Colonist.GetBodyParts()["Hair"], game.LocalColonist.GetBodyParts()["Hair"]);

        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
    }

    [Fact]
    public void A_fee_paid_after_the_dialogue_was_left_opens_no_face_editor()
    {
        var stylist = JourneyScreens.Villager(game, "StylistChat");
        game.GiveMoney(100);
        JourneyScreens.Talk(game, stylist);
        game.IsServerPaused = true;
        game.Ui.Click(Answer(1));
        // The fee is already asked for when Escape leaves the talk, so the payment still goes
        // through once the server resumes.
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        game.IsServerPaused = false;
        game.Tick(4);
        game.Step(2);

        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
        // This reads the client's own world: 60 shows that the payment has reached it, so the
        // editor stays shut for a reason other than a late reply.
        Assert.Equal(60, game.LocalWorld.GetMoney(game.Colonist.uuid));
    }

    [Fact]
    public void The_card_of_the_villager_hired_from_it_still_names_the_new_member()
    {
        var villager = JourneyScreens.Villager(game, "HireChat");
        game.GiveMoney(500);
        game.SendCommand(new ClearAllSelectionCmd());
        game.Step();
        game.Click(villager);
        game.Step(3);
        Assert.True(game.Ui.Shows("[Colonist] Mira"));

        game.Ui.Click("Talk");
        game.WaitForPanel<ChatPanel>();
        game.Ui.Click(Answer(1));
        game.Step(2);
        game.Ui.Click(Answer(1));
        game.Tick(4);
        game.Step(5);

        Assert.Equal(TestGame.Team, game.World._entityMgr.GetItem(villager.uuid)!.TeamName);
        Assert.True(game.Ui.Shows("[Colonist] Mira"), string.Join(" | ", game.Ui.Texts));
        Assert.False(game.Ui.Shows("Talk"));
    }

    /// <summary>
    /// The dot and the space after the number keep 1 from matching an answer that starts with 10.
    /// </summary>
    private static Func<string, bool> AnswerText(int n) => text => text.StartsWith($"{n}. ", StringComparison.Ordinal);

    /// <summary>
    /// The texts are read at each call, so call it again after the talk moves on; First throws when
    /// no such answer is shown.
    /// </summary>
    private string Answer(int n) => game.Ui.Texts.First(AnswerText(n));
}
