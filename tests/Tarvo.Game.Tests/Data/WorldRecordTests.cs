/*
 * Checks what is kept about a world and its user: folder paths built from names, the best
 * equipment seen, research locks and passwords. The path and equipment cases work on plain
 * objects, while the password cases go through the serializers or the files under the sandbox.
 * There a new RememberedPasswords plays the part of a restart, so its answers cannot lean on the
 * fields of the instance that stored them.
 */
using System.Text;
using System.Text.Json;

namespace Tarvo.Game.Tests.Data;

public sealed class WorldRecordTests : RecordTest
{
    private const string Password = "open sesame";

    [Theory]
    [InlineData("..")]
    [InlineData("a/../../b")]
    [InlineData("/etc")]
    [InlineData("")]
    [InlineData(null)]
    public void NoNameLeadsOutOfTheWorldsFolder(string? name)
    {
        // A valid name must give a path first, which shows that the exceptions below come from the
        // names.
        Assert.Equal("Saves/W/stage", new RoomConfig { uuid = "W", StageSlot = "stage" }.StageFolder());
        var badSlots = new RoomConfig { uuid = "W", StageSlot = name, SaveSlot = name, VersionSlot = name };
        var badWorld = new RoomConfig { uuid = name };
        Func<string>[] folders =
            [badWorld.SlotFolder, badSlots.StageFolder, badSlots.SaveFolder, badSlots.VersionFolder];

        Assert.All(folders, folder => Assert.ThrowsAny<ArgumentException>(folder));
    }

    [Fact]
    public void TheBestArmourOfAnySlotRanksUnderHead()
    {
        Retag("base_leg_01", "defense,8");
        Retag("base_chest_01", "defense,20");
        var config = new RoomConfig();

        // The leg piece (8) comes after the chest piece (20), so an update that merely overwrote
        // the entry would fail here.
        foreach (var name in new[] { "base_chest_01", "wood", "base_leg_01", "base_sword_01" })
            config.TryUpdateBestEquip(new ItemStack(name, 1));
        Assert.Equal("base_chest_01", config.BestEquipDict[EquipSlot.HEAD].ItemName);
        // With its quality set to Normal the same leg piece now wins, although its defence tag is
        // still 8 against 20.
        config.TryUpdateBestEquip(new ItemStack("base_leg_01", 1) { Quality = LevelQuality.Normal });

        Assert.Equal(
            ["HEAD base_leg_01", "WEAPON base_sword_01"],
            config.BestEquipDict.Select(best => $"{best.Key} {best.Value.ItemName}"));
    }

    [Fact]
    public void OnlyWhatResearchUnlocksIsLocked()
    {
        var (unlocked, (_, node)) = TemplateMgr.Instance.AllResearchUuid.First();
        var user = new ClientUser();
        // A uuid that no research node unlocks counts as researched from the start.
        Assert.Equal((true, false), (user.IsUuidResearched("anything else"), user.IsUuidResearched(unlocked)));

        user.NodesResearched[node] = true;
        user.RefreshUuidsResearched();

        Assert.True(user.IsUuidResearched(unlocked));
    }

    [Fact]
    public void APasswordIsReadFromAnOlderFileButNeverWritten()
    {
        var text = $$"""{"Pwd":"{{Password}}","Pwdsha":"digest","Email":"e"}""";
        // The byte format goes by position: the old password sits at index 8 of the array, the
        // name at index 3.
        var bytes = MessagePackSerializer.ConvertFromJson($"""[null,null,null,"ann",null,2,null,null,"{Password}"]""");
        var fromText = Some(JsonSerializer.Deserialize<ClientUser>(text, ZoJson.Options));
        var fromBytes = ZoSerializer.Deserialize<ClientUser>(bytes);

        Assert.Equal((Password, Password), (fromText.Pwd, fromBytes.Pwd));
        Assert.DoesNotContain(Password, JsonSerializer.Serialize(fromText, ZoJson.Options) + Wire(fromText));
        Assert.True(fromText.CloneWithoutSecret() is { Pwd: null, Pwdsha: null, Email: null });
    }

    [Fact]
    public void ARememberedPasswordSurvivesARestartAndIsInNoFile()
    {
        new RememberedPasswords().Remember("W", Password);

        var restarted = new RememberedPasswords();
        Assert.Equal((Password, null), (restarted.Recall("W"), restarted.Recall("other")));
        // Latin-1 maps each byte to one character, so binary files can be searched for the ASCII
        // password too.
        Assert.All(
            Directory.GetFiles(Sandbox.Root, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Password, File.ReadAllText(file, Encoding.Latin1)));
        // The bits are 0700, access for the owner alone. Windows has no such mode, and
        // GetUnixFileMode throws there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                (UnixFileMode)0b111_000_000, File.GetUnixFileMode(Path.Join(Sandbox.DataFolder, "Credentials/Keys")));

        restarted.Forget("W");
        Assert.Null(restarted.Recall("W"));
        Assert.ThrowsAny<ArgumentException>(() => restarted.Remember("../W", Password));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<damaged")]
    public void ALostKeyCostsOnlyThePassword(string? keyText)
    {
        new RememberedPasswords().Remember("W", Password);
        var key = Assert.Single(Directory.GetFiles(Path.Join(Sandbox.DataFolder, "Credentials/Keys")));
        File.Delete(key);
        if (keyText is not null)
            File.WriteAllText(key, keyText);

        var passwords = new RememberedPasswords();
        Assert.Null(passwords.Recall("W"));
        passwords.Remember("W", "typed again");

        Assert.Equal("typed again", new RememberedPasswords().Recall("W"));
        // A damaged key is kept under a new name with its text unchanged, while a missing key
        // leaves nothing to keep.
        var kept = Directory.GetFiles(Path.GetDirectoryName(key)!, Path.GetFileName(key) + ".damaged-*");
        Assert.Equal(keyText is null ? [] : [keyText], kept.Select(File.ReadAllText));
    }
}
