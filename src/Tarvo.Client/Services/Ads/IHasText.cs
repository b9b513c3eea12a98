namespace ZoClient.Services;

/// <summary>Somewhere to write a line of text.</summary>
public interface IHasText
{
    string text { get; set; }
}

/// <summary>Writes into a label.</summary>
public sealed class RichHasText(Label label) : IHasText
{
    public string text
    {
        get => label.Text;
        set => label.Text = value;
    }
}
