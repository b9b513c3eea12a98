namespace ZoClient.UI.Panels;

/// <summary>A key that the command line answers to, by its character code.</summary>
public readonly record struct CommandInputCmd(int code) : IClientCommand
{
    /// <summary>Opens the line.</summary>
    public const int Slash = '/';

    /// <summary>Sends the line.</summary>
    public const int Return = '\r';

    public void Execute()
    {
        if (code is not (Slash or Return))
            return;

        this.GetModel<DesktopPlayModel>().IsCommandInputShow = code == Slash;
        this.SendEvent(this);
    }
}
