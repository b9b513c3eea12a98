/*
 * Runs the command-line tools in process through `DevTools.Run`, with a `StringWriter` in place of
 * the console, and judges them by exit code and by fragments of their output. One example is
 * called directly, without the runner.
 */
using Tarvo.DevTools;

namespace Tarvo.DevTools.Tests;

/// <summary>Every tool that ends by itself runs to its end and says what it found.</summary>
public sealed class DevToolTests
{
    [Theory]
    [InlineData("tcp", "Client Recv 1")]
    [InlineData("serialization", "Custom list serialized size: 121 bytes")]
    [InlineData("allocation", "10000 nodes, first 9999, last 0")]
    [InlineData("streamer", "Loaded: 1681")]
    public void A_tool_runs_to_its_end(string name, string expected)
    {
        // Checked before the run: a tool that does not end by itself would keep the test from
        // finishing.
        Assert.Contains(DevTools.All, tool => tool.Name == name && tool.EndsByItself);
        var output = new StringWriter();

        Assert.Equal(0, DevTools.Run([name], output));
        Assert.Contains(expected, output.ToString());
    }

    [Fact]
    public void The_serialized_animals_come_back_as_their_own_classes()
    {
        var output = new StringWriter();
        Examples.AnimalSerializationTest.TestAnimalSerialization(output);
        Assert.Contains("Serialized data size: 105 bytes", output.ToString());
        Assert.Contains("Henrietta laid an egg", output.ToString());
        Assert.DoesNotContain("Henrietta cannot fly", output.ToString());
    }

    [Fact]
    public void An_unknown_name_lists_the_tools_and_fails()
    {
        var output = new StringWriter();
        // An unknown name gives exit code 1, against 0 for a completed run, and the output must
        // still name each registered tool.
        Assert.Equal(1, DevTools.Run(["nothing"], output));
        Assert.All(DevTools.All, tool => Assert.Contains(tool.Name, output.ToString()));
    }
}
