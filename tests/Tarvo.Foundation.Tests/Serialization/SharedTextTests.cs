/*
 * Checks that texts repeated within and across decoded records end up as one string object,
 * whether they come through Deserialize or DeserializeUntrusted.
 */
namespace Tarvo.Foundation.Tests;

public sealed class SharedTextTests
{
    [Fact]
    public void RecordsDecodedApartShareTheirRepeatedTexts()
    {
        // Made at run time, so that no literal is shared by the compiler.
        var template = string.Concat("BiomesPrefab/Normal/", "round_tree");
        var bytes = ZoSerializer.Serialize(new Dictionary<string, string> { [template] = template, ["a"] = "b" });

        var first = ZoSerializer.Deserialize<Dictionary<string, string>>(bytes);
        var second = ZoSerializer.DeserializeUntrusted<Dictionary<string, string>>(bytes)!;

        var key = Assert.Single(first.Keys, text => text == template);
        // The decoded text is its own object, so the sharing below comes from decoding and not
        // from the input.
        Assert.NotSame(template, key);
        Assert.Same(key, first[template]);
        Assert.Same(key, second.Keys.Single(text => text == template));
        Assert.Same(first["a"], second["a"]);
    }
}
