/*
 * Drives the start panel, its quick sheet and the world list by clicks and keys, and compares what
 * they show with the records, passwords and world folders on disk. Worlds are made through the
 * game itself: SavedWorld and EnterSharedHarbor enter one, and leaving it brings back the start
 * panel. Tests of damage then change the files and call Relaunch, so that the game has to read
 * them anew. World records, saves and remembered passwords lie in separate folders, which lets a
 * test spoil one and leave the others whole.
 */
namespace Tarvo.Client.Tests.Ui;

/// <summary>From the health statement to a world, and the world list kept in line with the saves on disk.</summary>
public sealed class StartPanelTests : IDisposable
{
    /// <summary>
    /// Used both as the place in the list of difficulties and as the DifficultyId expected in the
    /// new world, so the two have to agree.
    /// </summary>
    private const int Harsh = 2;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one gets its own
    /// game.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_statement_leads_to_the_start_panel_and_escape_closes_neither()
    {
        Stage.LoadScene(ClientScenes.Start);
        game.WaitForPanel<HealthStatementPanel>();
        game.Ui.Press(Key.Escape);
        game.Step();
        Assert.Equal(typeof(HealthStatementPanel), game.CurrentPanel);

        // The definitions load behind the statement, not when the start panel opens.
        game.Run(1);
        Assert.True(ClientMgr.Instance.IsInited);
        Assert.Equal(typeof(HealthStatementPanel), game.CurrentPanel);

        game.WaitForPanel<StartPanel>();
        game.Ui.Press(Key.Escape);
        // Half a second outlasts the fade of a panel, so a start panel closed by Escape would be
        // gone by the check.
        game.Run(0.5f);

        Assert.Equal(typeof(StartPanel), game.CurrentPanel);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Continue_without_a_world_opens_the_quick_sheet_which_makes_one_of_the_chosen_difficulty()
    {
        game.Launch();
        game.Ui.Click("继续游戏");
        game.Run(1);
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.Difficulties[Harsh].NameZhCn));
        game.Ui.Click("创建世界");
        game.Until(() => game.CurrentPanel == typeof(LoadedPanel));

        // The new world is checked while the loading panel is up, so its record has to be on disk
        // before the world is entered.
        var world = ClientMgr.Instance.ClientRoomCfg!;
        var slot = world.ConfigSlots[RoomConfig.InitSlotName];
        Assert.Equal((ServerMode.LOCAL, TemplateMgr.GameVersion, Harsh), (world.Mode, slot.GameVersion, slot.DifficultyId));
        // The team is named after its first member, with a translated suffix behind the name.
        Assert.Equal(world.UserInfo!.InitMemberName + GlobalCfg.GetText("的小队"), world.UserInfo.uuid);
        Assert.True(File.Exists(ZoTools.RecordPath<ClientRoomConfig>(world.uuid, "")));
        game.Until(() => game.Ui.Texts.Any(text => text.StartsWith(GlobalCfg.GetText("加载中"), StringComparison.Ordinal)));
    }

    [Fact]
    public void The_quick_sheet_dims_the_start_screen_yet_the_buttons_that_open_it_close_it_even_while_it_slides()
    {
        game.Launch();
        game.Step();
        // One pixel near a corner is read before, during and after the sheet is open, to measure
        // the dimming.
        var spot = new Vector2(Screen.Width - 20, 20);
        var before = UiSystem.Capture(Color.Gray).GetPixel((int)spot.X, (int)spot.Y);
        // The sheet already exists while it is closed, so one reference serves to ask for its
        // state throughout.
        var sheet = Stage.Find<WorldQuickInitPanel>()!;

        game.Ui.Click("快速开始");
        game.Run(1);
        var dimmed = UiSystem.Capture(Color.Gray).GetPixel((int)spot.X, (int)spot.Y);
        // Red runs from 0 to 255, and a drop of more than 40 is too large to be a rounding
        // difference.
        Assert.True(dimmed.Red < before.Red - 40, $"{dimmed} behind the open sheet, {before} before");
        Assert.True(sheet.IsOpen);

        game.Ui.Click("快速开始");
        // After a tenth of a second the sheet is still sliding, but IsOpen already tells where it
        // is heading.
        game.Run(0.1f);
        Assert.False(sheet.IsOpen);

        // Halfway up, a press brings it down again; Continue, with no world to continue, does as Quick Game does.
        game.Ui.Click("快速开始");
        game.Run(1);
        Assert.True(sheet.IsOpen);
        Assert.Equal(dimmed, UiSystem.Capture(Color.Gray).GetPixel((int)spot.X, (int)spot.Y));
        game.Ui.Click("继续游戏");
        game.Run(1);
        Assert.False(sheet.IsOpen);
        // The pixel has to be exactly as before, so no trace of the dimming may stay behind.
        Assert.Equal(before, UiSystem.Capture(Color.Gray).GetPixel((int)spot.X, (int)spot.Y));
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
    }

    [Fact]
    public void Continue_looks_like_the_main_action_only_while_there_is_a_world_to_continue()
    {
        game.Launch();
        game.Step();
        // The pair holds the colours of Continue and Quick Game, in that order; the accent is on
        // one of them at a time and changes places when a world appears or goes.
        Assert.Equal((Theme.Control, Theme.Accent), (MenuButton("继续游戏"), MenuButton("快速开始")));

        SavedWorld("only");
        // The world was made after the panel first chose its colours, so it gets a frame to show
        // the change.
        game.Step();
        Assert.Equal((Theme.Accent, Theme.Control), (MenuButton("继续游戏"), MenuButton("快速开始")));

        // Deleted from the list, the same start panel takes the look back.
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        game.Ui.Click("only");
        game.Ui.Click("删除");
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<StartPanel>();
        Assert.Equal((Theme.Control, Theme.Accent), (MenuButton("继续游戏"), MenuButton("快速开始")));
    }

    [Fact]
    public void The_world_list_deletes_only_the_selected_world_and_never_one_that_is_open_elsewhere()
    {
        var (older, newer) = (SavedWorld("older"), SavedWorld("newer"));
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        // The world made last is listed first.
        Assert.Equal(["newer", "older"], game.Ui.Texts.Where(text => text is "newer" or "older"));

        game.Ui.Click("older");
        // Holding the lock stands for the world being open in another program; Delete then has to
        // leave the folder alone.
        using (WorldLock.Acquire("older"))
        {
            game.Ui.Click("删除");
            Assert.True(Directory.Exists(ZoTools.MakePathAbs(older.WorldFolder())));
        }

        // The lock is released and "older" is still selected, so the same button now deletes it.
        game.Ui.Click("删除");
        game.Step();
        Assert.False(game.Ui.Shows("older"));
        Assert.False(Directory.Exists(ZoTools.MakePathAbs(older.WorldFolder())));

        // Reopened, the list has nothing selected, so Delete does nothing.
        game.Ui.Click("newer");
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<StartPanel>();
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        Assert.False(game.Ui.Find("删除").Owner.GetInParents<Button>()!.Interactable);
        Assert.True(Directory.Exists(ZoTools.MakePathAbs(newer.WorldFolder())));
        // Neither the refused delete nor the finished one may log an error.
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("lost")]
    [InlineData("garbled")]
    public void A_world_folder_without_a_readable_record_is_listed_again_from_its_saves(string damage)
    {
        var world = SavedWorld("copied");
        var record = ZoTools.RecordPath<ClientRoomConfig>(world.uuid, "");
        // A lost record is missing altogether, while a garbled one exists but breaks off in the
        // middle of its JSON.
        if (damage == "lost")
            File.Delete(record);
        else
            File.WriteAllText(record, "{\"uuid\":");
        // A second, readable record has to come through the rebuilding of the first untouched.
        ClientMgr.Instance.SaveRoom(TestGame.SharedWorld(port: 21999));

        game.Relaunch();

        var listed = Assert.IsType<ClientRoomConfig>(ClientMgr.Instance.ClientRoomCfgMgr.GetItem("copied"));
        // The owner is found again from the saves, and the entry does not count as damaged.
        Assert.Equal((TestGame.Team, false), (listed.UserInfo?.uuid, listed.IsDamaged));
        Assert.True(File.Exists(record));
        Assert.True(ClientMgr.Instance.ClientRoomCfgMgr.HasItem("shared"));
        var kept = Directory.GetFiles(Path.GetDirectoryName(record)!, "copied.json.damaged-*");
        // A garbled record is kept under a new name with its text unchanged; for a lost one there
        // is nothing to keep, so the list is empty.
        Assert.Equal(damage == "garbled" ? ["{\"uuid\":"] : [], kept.Select(File.ReadAllText));

        game.Ui.Click("继续游戏");
        game.WaitForWorld();
        Assert.NotNull(RoomClient.Actor);
    }

    [Fact]
    public void A_world_folder_alone_in_a_new_data_folder_is_entered_by_Continue_and_then_by_its_remembered_password()
    {
        var made = game.NewWorld("copied");
        made.UserInfo!.Pwd = NewWorldRecord.NewPassword();
        game.Enter(made);
        game.Leave();
        var saves = ZoTools.MakePathAbs("Saves");
        // All but the saves goes, the world's record and its remembered password included.
        foreach (var folder in Directory.GetDirectories(game.Sandbox.DataFolder).Where(folder => folder != saves))
            Directory.Delete(folder, recursive: true);

        game.RelaunchAndContinue();
        // The first Continue had no stored password to use but left one behind, and the second
        // Continue goes in with that.
        Assert.NotNull(new RememberedPasswords().Recall("copied"));
        game.Leave();

        game.RelaunchAndContinue();
    }

    [Fact]
    public void A_shared_world_whose_remembered_password_is_garbled_asks_for_it_refuses_a_wrong_one_and_remembers_the_right_one()
    {
        EnterSharedHarbor();
        game.Leave();
        // The world's record stays whole, so the world is still listed and just its password
        // cannot be read.
        DataFolders.Damage(Path.Join(game.Sandbox.DataFolder, "Credentials", "harbor.pwd"), "garbled");

        game.Relaunch();
        game.Ui.Click("继续游戏");
        game.Step();
        Assert.Contains(game.Ui.Texts, text => text.Contains("remembered password of \"harbor\" cannot be read", StringComparison.Ordinal));
        TypeWorldPassword("a guess");
        // The message alone is not enough: the panel must also be ready, or the next typing and
        // click would not be taken.
        game.Until(() => UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true } && game.Ui.Shows("The password is wrong. Try again."));
        // A refused guess must not be stored, or the next Continue would try it.
        Assert.Null(new RememberedPasswords().Recall("harbor"));

        TypeWorldPassword(HostsPassword);
        game.WaitForWorld();
        Assert.Equal(HostsPassword, new RememberedPasswords().Recall("harbor"));
    }

    [Fact]
    public void A_shared_world_that_refuses_its_remembered_password_asks_for_it()
    {
        EnterSharedHarbor();
        game.Leave();
        // This password can be read but is wrong, so the refusal comes from the world and not from
        // reading the file.
        new RememberedPasswords().Remember("harbor", "another world's");

        game.Relaunch();
        game.Ui.Click("继续游戏");
        game.Until(() => UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true }
            && game.Ui.Shows("The password that this computer remembers for \"harbor\" is not the world's. Type the world's password to enter it."));
        // The stored password stays as it is after a refusal, and after a wrong guess too; it is
        // replaced once a typed one has let the player in.
        Assert.Equal("another world's", new RememberedPasswords().Recall("harbor"));
        Assert.False(game.Ui.Shows("The password is wrong. Try again."));

        // A wrong one typed there is refused as such, not taken for the remembered one again.
        TypeWorldPassword("a guess");
        game.Step();
        game.Until(() => UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true } && game.Ui.Shows("The password is wrong. Try again."));
        // Both messages stand together: why the password is asked for, and that the last guess
        // failed.
        Assert.True(game.Ui.Shows("The password that this computer remembers for \"harbor\" is not the world's. Type the world's password to enter it."));
        Assert.Equal("another world's", new RememberedPasswords().Recall("harbor"));

        TypeWorldPassword(HostsPassword);
        game.WaitForWorld();
        Assert.Equal(HostsPassword, new RememberedPasswords().Recall("harbor"));
    }

    private const string HostsPassword = "the host's own";

    /// <summary>Makes the shared world "harbor" with the host's password and enters it.</summary>
    private void EnterSharedHarbor()
    {
        var made = game.NewWorld("harbor", configure: config => config.shareInNet = true);
        made.UserInfo!.Pwd = HostsPassword;
        game.Enter(made);
    }

    /// <summary>Types a password into the window that asks for the world's, and enters with it.</summary>
    private void TypeWorldPassword(string password)
    {
        game.Ui.Fill(game.Ui.Find("WorldPassword"), password);
        game.Ui.Click("进入");
    }

    [Fact]
    public void A_shared_world_copied_back_without_its_record_is_its_hosts_whatever_the_times_of_its_files()
    {
        EnterSharedHarbor();
        // The guest's visit leaves a second player record in the saves, so the owner cannot be
        // found by taking the sole one.
        game.Server.Join("bea", HostsPassword).Leave();
        game.Leave();
        // A copy need not keep the times of its files: here the guest's record reads as the newest.
        foreach (var guest in Directory.GetFiles(ZoTools.MakePathAbs("Saves/harbor"), "bea.json", SearchOption.AllDirectories))
            File.SetLastWriteTimeUtc(guest, DateTime.UtcNow.AddHours(1));
        // Without the world's record, whose world it is has to be worked out from the saves.
        File.Delete(ZoTools.RecordPath<ClientRoomConfig>("harbor", ClientMgr.RecordFolder));

        game.Relaunch();
        Assert.Equal(TestGame.Team, ClientMgr.Instance.ClientRoomCfgMgr.GetItem("harbor")?.UserInfo?.uuid);
        game.Ui.Click("继续游戏");
        game.WaitForWorld();
        Assert.Equal(TestGame.Team, RoomClient.TeamName);
    }

    [Fact]
    public void A_folder_without_a_save_that_reads_is_listed_as_damaged_and_goes_only_when_deleted()
    {
        var broken = SavedWorld("broken");
        // Each copy of the world's configuration is overwritten, so there is no older save to fall
        // back on.
        foreach (var config in Directory.GetFiles(ZoTools.MakePathAbs(broken.WorldFolder()), $"{broken.uuid}.json", SearchOption.AllDirectories))
            File.WriteAllText(config, "damaged");
        // This folder never held a save at all, and has to be treated like the broken one.
        var stray = Directory.CreateDirectory(ZoTools.MakePathAbs("Saves/stray"));
        File.WriteAllText(Path.Join(stray.FullName, "notes.txt"), "kept");
        // The list of files is taken before the relaunch; comparing it later shows that listing
        // and trying to enter add, rename and remove nothing.
        var files = Directory.GetFiles(ZoTools.MakePathAbs("Saves"), "*", SearchOption.AllDirectories);

        // Nothing to continue: Continue offers a new world instead.
        game.Relaunch();
        game.Ui.Click("继续游戏");
        game.Step();
        Assert.True(game.Ui.Shows("创建世界"));
        game.Ui.Press(Key.Escape);
        game.Run(1);

        foreach (var name in new[] { "broken", "stray" })
        {
            game.Ui.Click("世界列表");
            game.WaitForPanel<RoomListPanel>();
            // Both folders are listed as unreadable on each round, as trying to enter one changes
            // neither.
            Assert.Equal(2, game.Ui.Texts.Count(text => text == "No save can be read"));
            game.Ui.Click(name);
            game.Ui.Click("进入");
            game.WaitForPanel<StartPanel>();
            Assert.Contains(game.Ui.Texts, text => text.Contains($"No save of \"{name}\" can be read whole"));
            Assert.Equal(files, Directory.GetFiles(ZoTools.MakePathAbs("Saves"), "*", SearchOption.AllDirectories));
            game.Ui.Press(Key.Escape);
        }

        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        game.Ui.Click("stray");
        game.Ui.Click("删除");
        game.Step();
        // Deleting one damaged folder must leave the other in place.
        Assert.False(Directory.Exists(stray.FullName));
        Assert.True(Directory.Exists(ZoTools.MakePathAbs(broken.WorldFolder())));
    }

    [Fact]
    public void Damaged_settings_are_logged_and_kept_beside_their_replacement()
    {
        game.Launch();
        var settings = ZoTools.RecordPath<ClientSetting>(ClientSetting.DefaultUuid, "");
        var config = ZoTools.MakePathAbs("config.json");
        File.WriteAllText(settings, "{\"LoadRadius\":");
        File.WriteAllBytes(config, [0xdc, 0xff, 0xff]);

        StartSceneLoader.InitGlobalConfig();
        game.Relaunch();

        foreach (var (path, damaged) in new[] { (settings, "{\"LoadRadius\":"), (config, "\u00dc\u00ff\u00ff") })
        {
            var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
            // Latin-1 turns each byte into one character, so the bytes of config.json can be
            // compared exactly; read as UTF-8, the invalid ones would be replaced.
            Assert.Equal(damaged, File.ReadAllText(kept, System.Text.Encoding.Latin1));
            Assert.True(File.Exists(path));
            Assert.Contains(game.Errors, error => error.StartsWith($"Cannot Read {path}", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_lost_world_is_explained_once_and_the_text_can_be_copied()
    {
        // Set before the launch, so that the first start panel finds the message waiting.
        ClientMgr.Instance.ServerException = "the host left";
        game.Launch();
        Assert.True(game.Ui.Shows("the host left"));

        game.Ui.Click("复制");
        Assert.Equal("the host left", Platform.Clipboard.Text);
        game.Ui.Click("关闭");
        Assert.False(game.Ui.Shows("the host left"));

        // A new start panel opens without the message, which shows that it was used up when first
        // shown.
        ReturnToStartPanel();
        Assert.False(game.Ui.Shows("the host left"));

        // Escape puts the window away and leaves the menu.
        ClientMgr.Instance.ServerException = "the port was taken";
        ReturnToStartPanel();
        Assert.True(game.Ui.Shows("the port was taken"));
        game.Ui.Press(Key.Escape);
        game.Step();
        Assert.False(game.Ui.Shows("the port was taken"));
        Assert.Equal(typeof(StartPanel), game.CurrentPanel);
    }

    private Color MenuButton(string caption) => game.Ui.Find(caption).Owner.GetInParents<Button>()!.Color;

    private void ReturnToStartPanel()
    {
        // Right after the scene is loaded the old panel may still be the current one and ready, so
        // the wait also asks for a different panel.
        var old = game.WaitForPanel<StartPanel>();
        Stage.LoadScene(ClientScenes.Start);
        game.Until(() => UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true } open && open != old);
    }

    /// <summary>Entered, saved and left: the game is at the start panel.</summary>
    private ClientRoomConfig SavedWorld(string name)
    {
        game.Enter(game.NewWorld(name));
        game.Leave();
        // The entry is taken from the world list after leaving, so it is the one that the game
        // itself holds.
        return ClientMgr.Instance.ClientRoomCfgMgr.GetItem(name)!;
    }
}
