/*
 * Builds a sheet of controls and a sign in the world, then tells Reporter where some controls lie
 * and what is done to them. Open puts up the tree from Layout with this component on it, Started
 * hooks the events, and Frame reports scrolling and positions. Started and Frame find the controls
 * by the names that Layout gives, so a name must be changed in all of these places at once.
 */
using System.Numerics;
using SkiaSharp;
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Engine.Trial;

/// <summary>A sheet with one of each control. It reports where its controls are and what is done to them.</summary>
public sealed class TrialPanel : Component
{
    private const int Slots = 60;

    private static readonly string[] Controls = ["Count", "Name", "Language", "Slots", "Marker"];

    private Vector2 reportedFor;
    private Vector2 reportedOffset;
    private int clicks;

    public static void Open()
    {
        UiCanvas.Create().Add(Layout().As<TrialPanel>());

        var sign = new SceneObject("Sign").At(y: 1.2f).With<WorldCanvas>();
        sign.AddChild("Fuel").Add(new WorldImage { Size = new Vector2(1, 0.12f), Color = Theme.Accent });
        sign.AddChild("Name").At(y: 0.12f).Add<WorldText>().Text = "篝火 <color=orange>Campfire</color>";
    }

    protected override void Started()
    {
        Find<Button>("Count").Clicked += _ => Reporter.Say($"clicked {++clicks}");
        Find<TextField>("Name").Submitted += text => Reporter.Say($"submitted {text}");
        Find<Label>("Story").LinkClicked += id => Reporter.Say($"link {id}");
        Find<Toggle>("Language").Changed += isOn =>
        {
            // Switched before the line is written, so the new language is already set when a
            // reader sees the line.
            TrialCaptions.Use(isOn ? "zh" : "en");
            Reporter.Say($"chinese {isOn}");
        };
    }

    protected override void Frame()
    {
        // The var pattern only names the value; the comparison decides. The offset is stored while
        // the line is being formed, so an offset that stays put is told once.
        if (Find<ScrollView>("Slots").Offset is var offset && offset != reportedOffset)
            Reporter.Say($"scrolled {(reportedOffset = offset).Y:0}");
        // Starts at zero, so the first frame with a real size reports, and later only a changed
        // size does.
        if (reportedFor == Screen.Size)
            return;

        reportedFor = Screen.Size;
        // Forces the layout at once, so that the rectangles read below belong to the new size.
        this.Node().LayOutNow();
        foreach (var name in Controls)
        {
            var middle = Find<Node>(name).ScreenRect.Center;
            // Y is turned over: with a height of 720, a middle at 700 is told as 20.
            Reporter.Say($"{name} at {middle.X:0} {Screen.Height - middle.Y:0}");
        }
    }

    private static Node Layout() =>
        Overlay(
            Box(Theme.Danger).Named("Marker").Size(32).Pin(Anchor.TopLeft),
            Sheet("Supplies",
                    Row(
                        TextField("Name").Named("Name").Grow(),
                        PasswordField("Password").Grow()),
                    Row(
                        Toggle("Chinese", TrialCaptions.IsChinese).Named("Language"),
                        Bar(Theme.Good, 0.65f).Grow().Set(bar => bar.Label.Text = "65/100"),
                        IconButton(Symbol.Plus, "Add a crate")),
                    Card(Row(
                        ModelFrame(new SceneObject("Crate").WithMesh(Meshes.Cube)).Size(64),
                        Label(TrialCaptions.Story).Named("Story").Grow())),
                    Card(Scroll(Grid(5, [.. Enumerable.Range(1, Slots).Select(Slot)])).Named("Slots").Grow()).Grow(),
                    Card(Heading("Orders"), Column().WhenEmpty("Nothing ordered yet")),
                    Footer(
                        Button("Locked").Set(button => button.Interactable = false),
                        DangerButton("Remove"),
                        PrimaryButton("Count").Named("Count")))
                .Size(440, 696).Modeless().Pin(Anchor.Right));

    private static Button Slot(int number) =>
        Tile(Icon(Gem(number), 32).AlignSelf(Align.Center), Note().Saying($"x{number}").Centered())
            .Hint("Crate").Set(tile => tile.IsSelected = number == 2);

    private static Picture Gem(int number) => Picture.Painted(64, 64, canvas =>
    {
        // A step of 37 degrees shares no factor with 360, so the 60 slots get 60 different hues:
        // slot 1 has 37, slot 10 has 370 % 360 = 10.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(number * 37 % 360, 70, 62) };
        using var gem = SKPath.ParseSvgPathData("M18 8H46L60 26L32 58L4 26Z");
        canvas.DrawPath(gem, paint);
    });

    /// <summary>
    /// A missing node and a node without a T end in the same exception, so a misspelt name fails at
    /// the first lookup.
    /// </summary>
    private T Find<T>(string name) where T : Node =>
        Owner.Find(name)?.Get<T>() ?? throw new InvalidOperationException($"The panel has no '{name}'.");
}
