namespace ZoClient.UI.SharedComp;

/// <summary>A whole number between two bounds, typed or changed in steps of 1, 10 and 100.</summary>
public sealed class CountAdjuster : Component
{
    private const float FieldWidth = 72;
    private const int MostDigits = 9;

    public TextField CountInput = null!;

    /// <summary>Given the old and the new count when a step button is clicked; typing doesn't run it.</summary>
    public Action<int, int>? OnCountChange;

    private readonly Dictionary<Button, int> steps = [];
    private Action<string>? onTextChange;
    private int m_Max = 1000;
    private int m_Min;

    /// <summary>A count shown by a word in place of its digits, while the field still shows that word.</summary>
    private (string Word, int Count)? m_Named;

    /// <param name="fieldWidth">The width of the typed field; the default fits a few digits.</param>
    public static CountAdjuster Create(float fieldWidth = FieldWidth) => Widget<CountAdjuster>(self =>
        Row(Gap.Tight,
                self.StepButton(-100), self.StepButton(-10), self.StepButton(-1),
                self.CountInput = TextField().Width(fieldWidth).Set(input => input.MaxLength = MostDigits),
                self.StepButton(1), self.StepButton(10), self.StepButton(100))
            .Justified(Align.Center));

    /// <summary>0 while the text is no number, but for a count that <see cref="ShowAs"/> named.</summary>
    public int GetCount() => int.TryParse(CountInput.Text, out var count) ? count
        : m_Named is { } named && named.Word == CountInput.Text ? named.Count : 0;

    /// <summary>Shows the current count as a word; a step from it starts from the count, and typing replaces it.</summary>
    public void ShowAs(string word)
    {
        m_Named = (word, GetCount());
        CountInput.Text = word;
    }

    public void ChangeCount(int delta)
    {
        var old = GetCount();
        var changed = Clamp((long)old + delta);
        OnCountChange?.Invoke(old, changed);
        CountInput.Text = $"{changed}";
    }

    /// <param name="count">The count to start from.</param>
    /// <param name="listener">Hears every change of the text, in place of the listener before; none keeps that.</param>
    /// <param name="max">The upper bound.</param>
    /// <param name="min">The lower bound.</param>
    public void Reset(int count, Action<string>? listener = null, int max = 1000, int min = 0)
    {
        (onTextChange, m_Max, m_Min, m_Named) = (listener ?? onTextChange, max, min, null);
        CountInput.Text = $"{Clamp(count)}";
    }

    /// <summary>Brings a typed number back within the bounds.</summary>
    public void DefaultOnValueChanged(string text)
    {
        if (int.TryParse(text, out var count) && Clamp(count) != count)
            CountInput.Text = $"{Clamp(count)}";
        else
            onTextChange?.Invoke(text);
    }

    protected override void Created()
    {
        CountInput.Changed += DefaultOnValueChanged;
        foreach (var (button, step) in steps)
            button.Clicked += _ => ChangeCount(step);
    }

    private int Clamp(long count) => (int)Math.Max(m_Min, Math.Min(count, m_Max));

    private Button StepButton(int step) =>
        Button().Small().Padded(new Insets((float)Gap.Normal, 0)).MinSize(Theme.ControlHeight, Theme.ControlHeight)
            .Set(button => (button.Label.Text, steps[button]) = ($"{step:+0;-0}", step));
}
