using System.Globalization;

using ZoServer.Data.DataFixers;

namespace ZoServer.Simulation;

// The operator console: tools for testing a world, locked until the switch word has been typed.
public sealed partial class RoomDataActor
{
    private const int MaxLoopRuns = 1000;
    private const int MaxLoopDepth = 4;
    private const int SpawnSearchRadius = 10;
    private const int RaidTargetSearchRadius = 100;
    private const int BattleKitStacks = 5;
    private const int RaiderHate = 101;

    // The answers to a typed line; each but the host's alone is followed by the line as typed.
    private const string UnknownCommandText = "未知命令：{0}";
    private const string HostOnlyText = "只有房主可以使用命令";
    private const string OperatorOnText = "操作员模式已开启";
    private const string NeedsOperatorText = "{0}需要先开启操作员模式";
    private const string CommandDoneText = "已执行：{0}";
    private const string CommandFailedText = "无法执行：{0}";

    /// <summary>The answer to a line that is too long or holds what cannot be seen; the line is not shown again.</summary>
    public const string UnfitLineText = "输入的内容太长（最多200字），或含有看不见的字符。";

    private static readonly string[] BattleKit =
        ["high_hand_01", "high_head_01", "high_chest_02", "high_leg_02", "high_foot_02", "high_food", "high_medicine"];

    private enum CommandResult
    {
        Done,
        Failed,
        Unknown,
    }

    /// <summary>Who typed a line, and how much its loops may still run.</summary>
    private sealed class ConsoleLine(ClientUser user, Entity colonist)
    {
        public ClientUser User => user;
        public Entity Colonist => colonist;
        public int LoopRuns { get; set; }
    }

    /// <summary>What stands for the switch word in a line shown again; its length says nothing of the word's.</summary>
    private const string HiddenSwitchWord = "******";

    /// <summary>The switch word as it is typed: the setting may be written with the command's "/" or without.</summary>
    private static string SwitchWord => AppSettings.Current.OperatorSwitchWord.TrimStart('/');

    /// <summary>Runs a typed line and answers it in the sender's message log; an empty line gets no answer.</summary>
    public void ProcessUserTextInput(string? text, ZoMessage src)
    {
        if (string.IsNullOrEmpty(text)
            || FindUser(SenderName(src)) is not { } user || FindEntity(user.BindEntityUuid) is not { } colonist)
            return;

        var answer = UserNames.IsFitText(text, UserNames.MaxLineLength)
            ? RunLine(text, src, new ConsoleLine(user, colonist))
            : GlobalCfg.GetText(UnfitLineText);
        SendTipMsgToClient(answer, user.uuid, dontShowTip: true);
    }

    private string RunLine(string text, ZoMessage src, ConsoleLine line)
    {
        if (!text.StartsWith('/'))
            return Said(UnknownCommandText, text);

        // Only the host's console works: its commands make, spawn and arm at will.
        if (!IsFromHost(src))
            return GlobalCfg.GetText(HostOnlyText);
        if (text[1..] == SwitchWord && SwitchWord.Length > 0)
        {
            OpMode = true;
            return GlobalCfg.GetText(OperatorOnText);
        }

        if (!OpMode)
            return Said(NeedsOperatorText, text);

        return RunCommand(text[1..], line, loopDepth: 0) switch
        {
            CommandResult.Done => Said(CommandDoneText, text),
            CommandResult.Failed => Said(CommandFailedText, text),
            _ => Said(UnknownCommandText, text),
        };
    }

    private static string Said(string key, string text) =>
        string.Format(CultureInfo.InvariantCulture, GlobalCfg.GetText(key), HideSwitchWord(text));

    /// <summary>
    /// A typed line as it may be shown again: the switch word is a secret setting, so it is masked, in any case,
    /// wherever it stands in the line.
    /// </summary>
    public static string HideSwitchWord(string text) => SwitchWord.Length == 0
        ? text
        : text.Replace(SwitchWord, HiddenSwitchWord, StringComparison.OrdinalIgnoreCase);

    private CommandResult RunCommand(string command, ConsoleLine line, int loopDepth)
    {
        var words = command.Split(' ');
        switch (words)
        {
            case ["Give", _, _, ..]:
                return Give(words, line.Colonist) ? CommandResult.Done : CommandResult.Failed;
            case ["AutoSave", var state, ..]:
                AutoSave = state == "On";
                return CommandResult.Done;
            case ["AddEntity", _, _, _, _, ..]:
                return Spawn(words, line.Colonist) ? CommandResult.Done : CommandResult.Failed;
            case ["EndBattleTest", ..]:
                HandOutBattleKits(line.User);
                return CommandResult.Done;
            case ["Loop", ..]:
                RunLoop(words, line, loopDepth + 1);
                return CommandResult.Done;
            case ["Fix", ..]:
                DataFixerMgr.Instance.Fix(new DataFixContex { DataMgr = _dataMgrForWrite });
                return CommandResult.Done;
            case ["Give" or "AutoSave" or "AddEntity", ..]:
                return CommandResult.Failed;
            default:
                return CommandResult.Unknown;
        }
    }

    /// <summary>Give item count [quality] [energy type]</summary>
    private bool Give(string[] words, Entity colonist)
    {
        if (ZoItem.Find(words[1]) is null || NumberAt(words, 2) is not (>= 0 and var count))
            return false;

        var stack = new ItemStack(words[1], count);
        if (NumberAt(words, 3) is { } quality)
            stack.Quality = (LevelQuality)Math.Clamp(quality, (int)LevelQuality.Awful, (int)LevelQuality.Legendary);
        if (NumberAt(words, 4) is { } energy)
            stack.EnergyType = (ZoEnergyType)Math.Clamp(energy, (int)ZoEnergyType.Physical, (int)ZoEnergyType.Psionic);
        ProcessAddStack(stack, colonist.GetBackpackDesc(), out _);
        _config.TryUpdateBestEquip(stack.ZoClone());
        return true;
    }

    /// <summary>AddEntity template x z tree [weapon] [flags]</summary>
    private bool Spawn(string[] words, Entity colonist)
    {
        if (!TemplateMgr.Instance.EntityTemplates.HasItem(words[1]))
        {
            ZoEngineLogger.LogErrorEnqueue("No Such Entity Template " + words[1]);
            return false;
        }

        var spot = (NumberAt(words, 2), NumberAt(words, 3)) is ({ } x, { } z)
            ? new Vector3(x, 0, z)
            : FindSpotBeside(colonist);
        var weapon = ZoItem.Find(words.ElementAtOrDefault(5));
        var flags = words.ElementAtOrDefault(6)?.Split(',') ?? [];
        AddEntity(words[1], spot.X, spot.Z, words[4], null, entity =>
        {
            entity.SetRandomBody(null);
            entity.Name = ZoTools.RandomName(HexMath.UnitOf(entity).ToInt, GlobalCfg.Language);
            if (weapon?.IsContainsTag("weapon") == true)
                entity.ForceSetEntityWeapon(new ItemStack(weapon.UniqueName, 1));
            if (flags.Contains("setRaider"))
                SendRaiding(entity, HexMath.UnitOf(colonist));
        });
        return true;
    }

    private Vector3 FindSpotBeside(Entity colonist) =>
        _dataMgrForWrite.GetAroundEmpty(HexMath.UnitOf(colonist), out var free, SpawnSearchRadius)
            ? ZoTools.UnitToPos(free.AsInt3xz())
            : Vector3.Zero;

    private void SendRaiding(Entity raider, Int2 around)
    {
        raider.Faction = raider.Name;
        // Like the raiders of portals, it is sworn against colonists; without this it would never attack.
        raider.AddHate(Entity.PlayerType, RaiderHate, m_FrameCount);
        var target = _dataMgrForWrite.AroundItemEnumerator(around, RaidTargetSearchRadius)
            .FirstOrDefault(occupant => occupant.itemType == MapItemType.Place);
        if (target is not null)
            (raider.OpMachineUuid, raider.OpMachinePos) = (target.GetMasterUuid(), target.MasterUnit);
    }

    private void HandOutBattleKits(ClientUser user)
    {
        foreach (var member in user.TeamEntities.Keys.Select(FindEntity).OfType<Entity>())
        {
            var weapon = ZoRandom.Range(0, 1) < 0.5f ? "high_gun_02" : "high_sword_02";
            foreach (var item in BattleKit.Prepend(weapon).SelectMany(item => Enumerable.Repeat(item, BattleKitStacks)))
            {
                var stack = new ItemStack(item, 1) { Quality = LevelQuality.Legendary };
                ProcessAddStack(stack, member.GetBackpackDesc(), out _);
            }
        }
    }

    /// <summary>Loop name from to step command. A fault ends the whole line; the dispatch logs it.</summary>
    private void RunLoop(string[] words, ConsoleLine line, int loopDepth)
    {
        if ((NumberAt(words, 2), NumberAt(words, 3), NumberAt(words, 4)) is not ({ } from, { } to, > 0 and var step))
            throw new FormatException("Loop Needs A Name, From, To And A Step Above 0");

        var body = string.Join(' ', words[5..]);
        for (long i = from; i < to; i += step)
        {
            if (++line.LoopRuns > MaxLoopRuns || loopDepth > MaxLoopDepth)
                throw new InvalidOperationException($"Loop Stops At {MaxLoopRuns} Runs Or {MaxLoopDepth} Levels");
            RunCommand(body.Replace($"{{{words[1]}}}", i.ToString(CultureInfo.InvariantCulture)), line, loopDepth);
        }
    }

    private static int? NumberAt(string[] words, int index) =>
        int.TryParse(words.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var number) ? number : null;
}
