/*
 * Fills in the new-world form as a player would and checks what it refuses and what it saves. The
 * constructor goes from the start panel through the world list to the open form. A refused form
 * shows its tip and saves nothing, while an accepted one returns to the list with the new world in
 * ClientRoomCfgMgr.
 */
namespace Tarvo.Client.Tests.Ui;

/// <summary>The full new-world form, opened from the world list.</summary>
public sealed class NewWorldFormTests : IDisposable
{
    private readonly TestGame game = TestGame.AtStartPanel();

    public NewWorldFormTests()
    {
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        game.Ui.Click("新建世界");
        game.WaitForPanel<NewGamePanel>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asks the manager on each use, so worlds made since the last look are seen.
    /// </summary>
    private static IEnumerable<ClientRoomConfig> Worlds => ClientMgr.Instance.ClientRoomCfgMgr.Values();

    [Theory]
    [InlineData(".", "命名含有非法字符")]
    [InlineData("..", "命名含有非法字符")]
    [InlineData("a/b", "命名含有非法字符")]
    [InlineData("a\\b", "命名含有非法字符")]
    [InlineData("", "世界名不能为空且不能与其他世界名重复")]
    public void A_world_name_that_is_no_plain_folder_name_is_refused(string name, string tip)
    {
        // The dots and slashes would lead to another folder, and the empty name has a tip of its
        // own, shared with the name already taken.
        game.Ui.Fill(game.Ui.Find("RoomName"), name);
        game.Ui.Click("创建世界");
        game.Run(0.5f);

        Assert.True(game.Ui.Shows(GlobalCfg.GetText(tip)));
        Assert.Empty(Worlds);
        Assert.Equal(typeof(NewGamePanel), game.CurrentPanel);
    }

    /// <summary>The user name also names the first colonist: the form refuses what a world would.</summary>
    [Theory]
    [InlineData("Ann\u202E")]
    [InlineData("An\u200Bn")]
    [InlineData("Host\u0456a")]
    [InlineData(" Ann")]
    [InlineData("a/b")]
    public void A_user_name_that_a_world_would_refuse_is_refused_before_the_world_is_made(string name)
    {
        // The password is valid, so only the user name can be at fault. The names hold a
        // right-to-left mark, a zero-width space, a Cyrillic letter that looks like a Latin one, a
        // leading space and a slash.
        game.Ui.Click("多人");
        game.Ui.Fill(game.Ui.Find("Password"), "secret");
        game.Ui.Fill(game.Ui.Find("UserName"), name);
        game.Ui.Click("创建世界");
        game.Run(0.5f);

        Assert.True(game.Ui.Shows(GlobalCfg.GetText(NewGamePanel.UnfitUserNameText)));
        Assert.Empty(Worlds);
    }

    [Fact]
    public void A_single_world_gets_a_password_of_its_own_and_names_are_told_apart_without_case()
    {
        game.Ui.Fill(game.Ui.Find("RoomName"), "Home");
        game.Ui.Click("创建世界");
        game.WaitForPanel<RoomListPanel>();
        Assert.True(game.Ui.Shows("Home"));
        var home = Assert.Single(Worlds);
        Assert.NotEqual(AppSettings.Current.QuickGamePassword, home.UserInfo!.Pwd);
        // The player typed no password, so the form makes one of at least 24 characters, unlike
        // the one that quick games share.
        Assert.True(home.UserInfo.Pwd!.Length >= 24);
        Assert.Equal(home.UserInfo.uuid, home.UserInfo.InitMemberName);
        // One name serves as the user, the first colonist and the main player of the world.
        Assert.Equal(home.UserInfo.uuid, home.RoomConfig!.mainPlayerUuid);
        Assert.False(home.RoomConfig!.shareInNet);

        game.Ui.Click("新建世界");
        game.WaitForPanel<NewGamePanel>();
        // Differs from the first world only in case, and must still count as the same name.
        game.Ui.Fill(game.Ui.Find("RoomName"), "HOME");
        game.Ui.Click("创建世界");
        game.Run(0.5f);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("世界名不能为空且不能与其他世界名重复")));
    }

    [Fact]
    public void A_world_hosted_for_others_is_shared_on_the_network()
    {
        game.Ui.Click("多人");
        // The world's name is left as the form offers it; only the password is filled in.
        game.Ui.Fill(game.Ui.Find("Password"), "secret");
        game.Ui.Click("创建世界");
        game.WaitForPanel<RoomListPanel>();

        var world = Assert.Single(Worlds);
        // A shared world still runs on the player's own machine: the mode stays LOCAL, and
        // shareInNet alone opens it to others.
        Assert.Equal(ServerMode.LOCAL, world.Mode);
        Assert.True(world.RoomConfig!.shareInNet);
        Assert.Equal(TemplateMgr.GameVersion, world.RoomConfig.GameVersion);
        Assert.Equal(1, world.RoomConfig.DifficultyId);
    }
}
