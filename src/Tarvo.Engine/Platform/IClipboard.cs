namespace Tarvo.Engine;

/// <summary>The place that copied text goes to and pasted text comes from.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard that stays inside the process.</summary>
internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
