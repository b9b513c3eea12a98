/*
 * Builds the scene of each visual tool inside Window, which blocks until the engine quits and
 * hands back its exit code. The two capture tools wrap their steps in ThenQuit, so they close by
 * themselves, and then report how many files were written. The equip, setter and hover tests place
 * their object in the scene that Studio lays out and stay open until something else quits the
 * engine.
 */
using System.Numerics;
using Tarvo.Art;
using Tarvo.Engine;
using Tarvo.Engine.Desktop;
using test.ModelPreview;
using ZoClient;
using ZoClient.Display;

namespace Tarvo.DevTools;

/// <summary>The tools that show something: each opens a window of its own with the scene it needs.</summary>
public static class ToolScenes
{
    private const string Title = "Tarvo tools";

    public static int CapturePreviews(string[] args, TextWriter output)
    {
        // Without an argument the current directory is used.
        var folder = Path.GetFullPath(args.FirstOrDefault() ?? ".");
        var written = 0;
        var code = Window(() =>
        {
            var tool = new SceneObject("ModelPreview").Add(new ModelPreviewTest
            {
                targetModel = new SceneObject("Target"),
                projectFolder = folder,
            });
            // Saved previews are counted by the start of their log line, so this text must stay
            // the same as the one the preview tool logs; otherwise the count stays 0 and the exit
            // code is 1. The handler is attached before the routine starts, so no preview is
            // missed.
            EngineLog.Written += (_, line) =>
            {
                if (line.StartsWith("Preview saved to: ", StringComparison.Ordinal))
                    written++;
            };
            tool.StartRoutine(ThenQuit(tool.CaptureAllPreviewIter(), ModelPreviewTest.SetUpClient));
        });
        output.WriteLine($"{written} previews in {Path.Combine(folder, ModelPreviewTest.BuildingPreviewFolder)}");
        return code == 0 && written > 0 ? 0 : 1;
    }

    public static int CaptureSheets(string[] args, TextWriter output)
    {
        var folder = Path.GetFullPath(args.FirstOrDefault() ?? ".");
        var written = 0;
        var code = Window(() => Routine.Start(ThenQuit(
            ContactSheets.WriteAll(folder, path =>
            {
                output.WriteLine(path);
                // The first argument is the folder; those after it are passed on to the sheets.
                written++;
            }, args.Skip(1).ToArray()),
            ModelPreviewTest.SetUpClient)));
        output.WriteLine($"{written} sheets in {folder}");
        return code == 0 && written > 0 ? 0 : 1;
    }

    public static int StreamerView(string[] args, TextWriter output) => Window(() => StreamerTestView.Open());

    public static int EquipTest(string[] args, TextWriter output) => Window(() =>
    {
        Studio();
        var figure = Figure();
        figure.Owner.Add(new AnimEquipTest { bodyBuilder = figure });
    });

    public static int SetterTest(string[] args, TextWriter output) => Window(() =>
    {
        Studio();
        new SceneObject("Cube").WithMesh(Meshes.Cube).Add<SetterGetterTest>();
    });

    public static int HoverTest(string[] args, TextWriter output) => Window(() =>
    {
        Studio();
        Test3DObjOnHover.Write = output.WriteLine;
        var cube = new SceneObject("Cube").WithMesh(Meshes.Cube);
        cube.Add(BoxCollider.Around(cube.MeshBounds()));
        cube.Add<Test3DObjOnHover>();
    });

    /// <summary>
    /// The registrations run before the scene is built, since the scenes ask for templates and art
    /// straight away. DesktopApp calls this once its window and renderer exist, before the first
    /// frame.
    /// </summary>
    private static int Window(Action start) => DesktopApp.Run(Title, () =>
    {
        GameArt.Register();
        ClientResources.Register();
        start();
    });

    /// <summary>A lit ground and a camera looking at the origin from the front.</summary>
    private static void Studio()
    {
        new SceneObject("Sky").Add<Sky>();
        new SceneObject("Ground").At(y: -0.01f).Scaled(20).WithMesh(Meshes.Plane, Material.Ground);
        new SceneObject("Camera").At(2, 2.5f, -5).Add<Camera>().Owner.LookAt(new Vector3(0, 0.8f, 0));
    }

    /// <summary>A colonist's figure without the parts of the game that need a world.</summary>
    private static BodyBuilder Figure()
    {
        var template = Templates.Require("Entity/NPCMale");
        var display = template.Get<EntityDisplay>();
        // The display is off only while the copy is made. The template is switched on again
        // afterwards because it outlives this call and others may instantiate it.
        display?.IsEnabled = false;
        var figure = template.Instantiate(Vector3.Zero, Rotations.Yaw(180));
        display?.IsEnabled = true;
        var builder = figure.Require<BodyBuilder>();
        // Each body part gets the first path found under its own folder, and a part without one is
        // left out, so the dictionary holds no null.
        builder.Refresh(Enum.GetValues<ZoServer.Data.ZoBodyPart>()
            .Select(part => (part, Templates.Paths("BodyPart/" + part + "/").FirstOrDefault()))
            .Where(entry => entry.Item2 is not null)
            .ToDictionary(entry => entry.part, entry => entry.Item2!));
        return builder;
    }

    /// <summary>
    /// As an iterator it runs nothing until its first step: then comes the set-up, then the wrapped
    /// steps with their waits passed through, and last the quit that lets Window return.
    /// </summary>
    private static System.Collections.IEnumerator ThenQuit(System.Collections.IEnumerator steps, Action first)
    {
        first();
        while (steps.MoveNext())
            yield return steps.Current;
        Platform.Quit();
    }
}
