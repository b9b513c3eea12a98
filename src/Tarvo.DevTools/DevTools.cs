/*
 * Maps the first command-line word to a tool and hands the remaining words to it. The table All
 * serves both for the lookup and for the printed help, so a new entry there can be started and is
 * listed at once. Run returns the exit code: the tool's own, or that of the listing.
 */
namespace Tarvo.DevTools;

/// <summary>
/// One developer tool or test scene: what it is called, and whether it ends without being stopped. It gets the words
/// that follow its name.
/// </summary>
public sealed record DevTool(string Name, string Description, bool EndsByItself, Func<string[], TextWriter, int> Run);

/// <summary>Lists the tools and starts the one named. The game never starts any of them.</summary>
public static class DevTools
{
    /// <summary>
    /// Tools that take no words are wrapped in a lambda that drops them; the others are passed as
    /// method groups and read the words themselves. Names should stay distinct, because the lookup
    /// takes the first match.
    /// </summary>
    public static IReadOnlyList<DevTool> All { get; } =
    [
        new("tcp", "Loopback test of the socket framing: numbered frames every 45 ms, with the gaps between them.", true, (_, output) => TcpTestRunner.Run(output)),
        new("serialization", "Writes a list of animals through MessagePack with union typing and reads it back.", true, (_, output) => Examples.AnimalSerializationTest.Run(output)),
        new("allocation", "Rebuilds a large linked list every 30 frames and exercises the plain hash queue.", true, (_, output) => GCTest.Run(output)),
        new("streamer", "Drives the area streamer on its own and prints the cells it holds.", true, (_, output) => StreamerTest.Run(output)),
        new("previews", "[folder] Renders every place item into its preview picture under the folder's Assets/Resources/BuildingPreview, then closes.", true, ToolScenes.CapturePreviews),
        new("sheets", "[folder [sheet...]] Renders contact sheets of the creatures, gear on the body, items, icons, place items, key poses of every clip and weapons held in the poses of their kind (or only the sheets named) into the folder, then closes.", true, ToolScenes.CaptureSheets),
        new("sounds", "[folder] Writes every synthesised sound to a WAV file there and prints its length, levels, offset and edges.", true, SoundReport.Run),
        new("streamer-view", "A window with the area streamer's cells as dots; type /xy x y [radius] or /trace.", false, ToolScenes.StreamerView),
        new("equip", "A window with a figure and a button for each body part, which puts on the part's next model.", false, ToolScenes.EquipTest),
        new("setter", "A window with a cube and an Add button, which copies it half as bright.", false, ToolScenes.SetterTest),
        new("hover", "A window with a cube that writes Tap, and Enter and Exit as a held pointer crosses it.", false, ToolScenes.HoverTest),
    ];

    public static int Run(string[] args, TextWriter output)
    {
        // The length test must stand first, since args[0] does not exist on an empty command line.
        // The comparison is exact, so "TCP" does not find "tcp".
        if (args.Length == 0 || All.FirstOrDefault(tool => tool.Name == args[0]) is not { } tool)
        {
            output.WriteLine(args.Length == 0 ? "Tools:" : $"No tool is called {args[0]}. Tools:");
            foreach (var each in All)
                output.WriteLine($"  {each.Name,-14} {each.Description}");
            // Asking for nothing is a plain request for the list and succeeds with 0; an unknown
            // name prints the same list but returns 1.
            return args.Length == 0 ? 0 : 1;
        }

        // With "sounds out" the tool receives just "out"; with the name alone it receives an empty
        // array, not null.
        return tool.Run(args[1..], output);
    }
}
