namespace Tarvo.Client.Tests.Client;

/// <summary>
/// A user's record that no save of the world can read costs that user's record alone: it is set aside, the player is
/// told whose it was, and the world opens for everyone else; the host comes back to the same colonist.
/// </summary>
public sealed class LostRecordTests
{
    private const string World = "world";
    private const string Guest = "bea";
    private const string HostRecordLost = "你在世界“{0}”中的记录在所有存档中都无法读取，已原样保留在存档旁。世界中你的殖民者会回到你的队伍，一个都不剩时你将以新的殖民者开始；只记在记录里的金钱、研究等已丢失，世界的其余部分不变。";

    [Theory]
    [InlineData(TestGame.Team, GlobalCfg.Chinese)]
    [InlineData(Guest, GlobalCfg.English)]
    public void A_record_that_no_save_can_read_is_set_aside_and_the_world_opens_without_it(string lost, string language)
    {
        using var game = new TestGame(language);
        game.Enter(game.NewWorld(World));
        var hostsColonist = game.User.BindEntityUuid;
        game.Server.Config.shareInNet = true;
        game.Server.Join(Guest, AppSettings.Current.QuickGamePassword).Leave();
        game.Server.Config.shareInNet = false;
        game.Run(1);
        game.Leave();
        // The first save, from before anybody joined, has no records of users, and the guest is only in the last:
        // opening an older save would cost the same record, and more.
        var slots = WorldSaves.ListSlots($"Saves/{World}", World).OrderByDescending(slot => slot.lastUpdateTime).ToList();
        var records = slots.Select(slot => ZoTools.RecordPath<ClientUser>(lost, slot.VersionFolder())).Where(File.Exists).ToList();
        Assert.NotEmpty(records);
        records.ForEach(record => File.WriteAllBytes(record, []));

        game.Relaunch();
        game.Enter(ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World)!);
        game.Step(2);

        Assert.Equal(slots[0].SlotUuid, ClientMgr.Instance.ClientRoomCfg!.SelectSlot);
        var said = lost == TestGame.Team ? string.Format(GlobalCfg.GetText(HostRecordLost), World) : Guest;
        Assert.Contains(game.Ui.Texts, text => text.Contains(said, StringComparison.Ordinal) && text.Contains(World, StringComparison.Ordinal));
        game.Ui.SaveScreenshot(Screenshots.PathOf($"lost_record_{language}.png"));
        var kept = Directory.GetFiles(ZoTools.MakePathAbs($"{slots[0].VersionFolder()}/{nameof(ClientUser)}"), lost + ".json.damaged-*");
        Assert.Empty(File.ReadAllBytes(Assert.Single(kept)));
        var other = lost == Guest ? TestGame.Team : Guest;
        Assert.NotNull(game.World._userMgr.GetItem(other));
        if (lost == Guest)
            Assert.Null(game.World._userMgr.GetItem(Guest));
        else
            Assert.Equal(hostsColonist, game.Colonist.uuid);
        Assert.Single(game.World._entityMgr.Values(), entity => entity.TeamName == TestGame.Team);

        // The exit save is whole, and the next visit opens it without a word.
        game.Leave();
        Assert.Null(WorldSaves.FindDamage(WorldSaves.NewestSlot(World)!, World));
        game.Enter(ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World)!);
        game.Step(2);
        Assert.DoesNotContain(game.Ui.Texts, text => text.Contains(said, StringComparison.Ordinal));
    }
}
