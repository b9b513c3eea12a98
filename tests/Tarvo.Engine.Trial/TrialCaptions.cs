/*
 * Picks the language of the captions by putting one lookup function into Captions.Translate. The
 * function reads IsChinese at the moment of each call. A key with no Chinese entry comes back
 * unchanged, so a new English caption works before it is translated; Story is the exception, as
 * its key is not its text.
 */
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Trial;

/// <summary>The trial's captions in Chinese; their keys are the English texts.</summary>
public static class TrialCaptions
{
    public const string Story = "story";

    private const string EnglishStory =
        "A <b>well</b> gives <color=#4FD1C5><link=\"water\"><u>clean water</u></link></color> "
        + "to everyone who lives <size=125%>nearby</size>, in any season.";

    private static readonly Dictionary<string, string> Chinese = new()
    {
        [Story] = "<b>水井</b>一年四季都能为住在<size=125%>附近</size>的每一个人提供"
            + "<color=#4FD1C5><link=\"water\"><u>干净的水</u></link></color>，不需要电力。",
        ["Supplies"] = "物资",
        ["Name"] = "名字",
        ["Password"] = "密码",
        ["Chinese"] = "中文",
        ["Orders"] = "订单",
        ["Nothing ordered yet"] = "还没有订单",
        ["Count"] = "计数",
        ["Locked"] = "未解锁",
        ["Remove"] = "移除",
        ["Crate"] = "箱子",
        ["Add a crate"] = "添加一个箱子",
    };

    public static bool IsChinese { get; private set; }

    public static void Use(string language)
    {
        // Compares the whole string: "zh" gives Chinese, while "zh-CN" or "en" gives English.
        IsChinese = language == "zh";
        Captions.Translate = key => IsChinese ? Chinese.GetValueOrDefault(key, key) : key == Story ? EnglishStory : key;
    }
}
