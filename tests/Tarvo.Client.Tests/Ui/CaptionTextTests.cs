using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarvo.Client.Tests.Ui;

/// <summary>
/// The client names its captions by their Chinese keys; a key without a text shows itself, raw, to an English player.
/// </summary>
public sealed partial class CaptionTextTests
{
    [Fact]
    public void Every_caption_key_in_the_client_has_an_English_and_a_Chinese_text()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(root.FullName, "Tarvo.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");

        using var config = JsonDocument.Parse(File.ReadAllText(Path.Join(root.FullName, "content/DataTemplate/GlobalConfig.json")));
        var tables = config.RootElement.GetProperty("i18n");
        bool Has(string language, string key) => tables.GetProperty(language).TryGetProperty(key, out _);

        var lacking = Directory.EnumerateFiles(Path.Join(root.FullName, "src/Tarvo.Client"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Where(line => !IsForDevelopers().IsMatch(line))
            .SelectMany(line => ChineseLiteral().Matches(line).Select(match => match.Groups[1].Value))
            .Distinct()
            .Where(key => !Has(GlobalCfg.English, key) || !Has(GlobalCfg.Chinese, key))
            .Order();

        Assert.Equal([], lacking);
    }

    /// <summary>A plain literal with a Chinese character; an interpolated one is filled in and is no key.</summary>
    [GeneratedRegex(@"(?<![$\\])""((?:[^""\\\n]|\\.)*\p{IsCJKUnifiedIdeographs}(?:[^""\\\n]|\\.)*)""")]
    private static partial Regex ChineseLiteral();

    /// <summary>Comments, logs and exceptions are read by developers, not players.</summary>
    [GeneratedRegex(@"^\s*//|Log[A-Za-z]*[.(]|Exception\(|Failed\(")]
    private static partial Regex IsForDevelopers();
}
