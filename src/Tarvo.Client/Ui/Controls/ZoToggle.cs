namespace ZoClient.UI.SharedComp;

/// <summary>A switch with its caption. Setting it raises its change event, but only on a real change.</summary>
public sealed class ZoToggle : LabelInputComp<bool>
{
    public Toggle toggle => Control<Toggle>();

    public override bool GetInput() => toggle.IsOn;

    public override void SetInput(bool input) => toggle.IsOn = input;
}
