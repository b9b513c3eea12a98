/*
 * Reads and writes the text of a field on this object or below it; Control throws if there is
 * none.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>A text field with its caption.</summary>
public sealed class ZoInputField : LabelInputComp<string>
{
    public TextField InputField => Control<TextField>();

    public override string GetInput() => InputField.Text;

    public override void SetInput(string input) => InputField.Text = input;

    public override void SetCanInput(bool canInput)
    {
        // Focus is given up before the base class turns interaction off.
        if (!canInput)
            InputField.Unfocus();
        base.SetCanInput(canInput);
    }
}
