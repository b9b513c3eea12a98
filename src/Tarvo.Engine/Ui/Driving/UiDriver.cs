namespace Tarvo.Engine.Ui;

/// <summary>
/// Uses the UI as a player would, with no display: it posts the window's events and steps the frames.
/// </summary>
/// <param name="stepFrame">Runs one frame; a game passes its own, which also ticks the server.</param>
public sealed class UiDriver(Action? stepFrame = null)
{
    private const float FrameSeconds = 1f / 30;
    private const int DragSteps = 4;

    /// <summary>Every node that can be seen, back to front.</summary>
    public IReadOnlyList<Node> Nodes
    {
        get
        {
            UiSystem.LayOut();
            return [.. UiSystem.Canvases.SelectMany(Visible)];
        }
    }

    /// <summary>What the visible labels say, without tags.</summary>
    public IReadOnlyList<string> Texts =>
        [.. Nodes.OfType<Label>().Select(label => RichText.Strip(label.Text)).Where(text => text.Length > 0)];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (stepFrame is null)
                Stage.Step(FrameSeconds);
            else
                stepFrame();
        }
    }

    /// <summary>The visible nodes with that object name, text, caption key, hint or placeholder.</summary>
    public IReadOnlyList<Node> FindAll(string nameOrText) => [.. Nodes.Where(node => Matches(node, nameOrText))];

    /// <summary>Of several matches, the first that a click would land on.</summary>
    public Node Find(string nameOrText)
    {
        var found = FindAll(nameOrText);
        return found.FirstOrDefault(node => IsReachable(node) && Around(node).Any(outer => outer.TakesPresses))
            ?? found.FirstOrDefault()
            ?? throw new InvalidOperationException(
                $"Nothing shows '{nameOrText}'. On screen: {string.Join(" | ", Texts)}");
    }

    public bool Shows(string nameOrText) => FindAll(nameOrText).Count > 0;

    public void Click(string nameOrText) => Click(Find(nameOrText));

    /// <summary>Scrolls the control into view and clicks its middle; throws if it is hidden or covered.</summary>
    public void Click(Component control) => Click(Aim(control));

    public void Click(Vector2 screenPosition) =>
        Play(new InputEvent.PointerDown(screenPosition), new InputEvent.PointerUp(screenPosition));

    public void ClickLink(Label label, string id)
    {
        UiSystem.LayOut();
        Click(label.ScreenPointOfLink(id)
            ?? throw new InvalidOperationException($"'{label.Text}' has no link '{id}'."));
    }

    public void Hover(Component control) => Play(new InputEvent.PointerMove(Aim(control)));

    public void Drag(Vector2 from, Vector2 to, PointerButton button = PointerButton.Left)
    {
        Play(new InputEvent.PointerDown(from, button));
        for (var step = 1; step <= DragSteps; step++)
            Play(new InputEvent.PointerMove(Vector2.Lerp(from, to, (float)step / DragSteps)));
        Play(new InputEvent.PointerUp(to, button));
    }

    /// <summary>Positive notches turn the wheel away from the user, which scrolls up.</summary>
    public void Wheel(Vector2 screenPosition, float notches) =>
        Play(new InputEvent.PointerMove(screenPosition), new InputEvent.Wheel(notches));

    /// <summary>Types into the focused field.</summary>
    public void Type(string text) => Play(new InputEvent.Text(text));

    /// <summary>Clicks a field and replaces its text.</summary>
    public void Fill(Component field, string text)
    {
        Click(field);
        Press(Key.Control, Key.A);
        Type(text);
    }

    /// <summary>Presses the keys in order and lets them go, all within one frame.</summary>
    public void Press(params Key[] keys) => Play(
    [
        .. keys.Select(key => new InputEvent.KeyDown(key)),
        .. keys.Reverse().Select(key => new InputEvent.KeyUp(key)),
    ]);

    /// <summary>Posts the events and runs one frame.</summary>
    public void Play(params InputEvent[] events)
    {
        foreach (var happened in events)
            Input.Post(happened);
        Step();
    }

    /// <summary>Names each text that is cut short and each child that sticks out of its row, column or grid.</summary>
    public IReadOnlyList<string> LayoutFaults() => [.. Nodes.Select(FaultOf).OfType<string>()];

    /// <summary>Writes the UI, on a grey ground, to a PNG file.</summary>
    public void SaveScreenshot(string path) => File.WriteAllBytes(path, UiSystem.Capture(Color.Gray).EncodePng());

    private static IEnumerable<Node> Visible(Node node) =>
        node.Owner.Get<UiGroup>() is { Alpha: 0 } ? [] : node.ShownChildren.SelectMany(Visible).Prepend(node);

    private static IEnumerable<Node> Around(Node node) =>
        node.ParentNode is { } parent ? Around(parent).Prepend(node) : [node];

    private static bool Matches(Node node, string wanted) =>
        node.Owner.Name == wanted || node.Hint == wanted || node switch
        {
            Label label => label.Key == wanted || RichText.Strip(label.Text) == wanted,
            TextField field => field.PlaceholderKey == wanted,
            _ => node.ShowsEmptyText && node.EmptyKey == wanted,
        };

    private static bool IsReachable(Node node) =>
        UiSystem.NodeAt(node.ScreenRect.Center) is not { } hit
        || hit.Owner.IsWithin(node.Owner)
        || node.Owner.IsWithin(hit.Owner);

    private static Vector2 Aim(Component control)
    {
        var node = control.Node();
        if (!node.IsRunning)
            throw new InvalidOperationException($"{PathOf(node)} is not shown.");

        UiSystem.LayOut();
        foreach (var view in Around(node).Skip(1).OfType<ScrollView>())
            view.Reveal(node);

        var middle = node.ScreenRect.Center;
        if (!new UiRect(Vector2.Zero, Screen.Size).Contains(middle))
            throw new InvalidOperationException($"{PathOf(node)} is off the screen.");
        if (!IsReachable(node) && UiSystem.NodeAt(middle) is { } cover)
            throw new InvalidOperationException($"{PathOf(node)} is covered by {PathOf(cover)}.");
        return middle;
    }

    private static string? FaultOf(Node node)
    {
        if (node is Label { IsOverflowing: true } label)
            return $"{PathOf(node)} cuts off '{label.Text}'";
        if (node is TextField { IsOverflowing: true } field)
            return $"{PathOf(node)} cuts off '{field.Text}'";
        if (node.IsFloating || node.ParentNode is not { Flow: not Flow.Free } parent
            || !node.Owner.LocalRotation.IsIdentity)
            return null;

        var room = new UiRect(parent.ScreenRect.Min - Vector2.One, parent.ScreenRect.Max + Vector2.One);
        return node.ScreenCorners.All(room.Contains) ? null : $"{PathOf(node)} sticks out of its parent";
    }

    private static string PathOf(Node node) => string.Join('/', Around(node).Reverse().Select(each => each.Owner.Name));
}
