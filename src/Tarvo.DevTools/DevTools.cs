namespace Tarvo.DevTools;

/// <summary>One developer tool or test scene: what it is called, and whether it ends without being stopped.</summary>
public sealed record DevTool(string Name, string Description, bool EndsByItself, Func<TextWriter, int> Run);

/// <summary>Lists the tools and starts the one named. The game never starts any of them.</summary>
public static class DevTools
{
    public static IReadOnlyList<DevTool> All { get; } =
    [
        new("tcp", "Loopback test of the socket framing: numbered frames every 45 ms, with the gaps between them.", true, TcpTestRunner.Run),
        new("serialization", "Writes a list of animals through MessagePack with union typing and reads it back.", true, Examples.AnimalSerializationTest.Run),
        new("allocation", "Rebuilds a large linked list every 30 frames and exercises the plain hash queue.", true, GCTest.Run),
        new("streamer", "Drives the area streamer on its own and draws the cells it holds.", true, StreamerTest.Run),
    ];

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length == 0 || All.FirstOrDefault(tool => tool.Name == args[0]) is not { } tool)
        {
            output.WriteLine(args.Length == 0 ? "Tools:" : $"No tool is called {args[0]}. Tools:");
            foreach (var each in All)
                output.WriteLine($"  {each.Name,-14} {each.Description}");
            return args.Length == 0 ? 0 : 1;
        }

        return tool.Run(output);
    }
}
