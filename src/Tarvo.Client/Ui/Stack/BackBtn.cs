namespace ZoClient.UI;

/// <summary>Makes a button do what Escape does on the current panel.</summary>
public sealed class BackBtn : Component
{
    protected override void Started()
    {
        if (Owner.Get<ZoButton>() is { } button)
            button.OnButtonClicked = GoBack;
        else
            this.Node().Clicked += GoBack;
    }

    private static void GoBack(PointerEvent click) => UIManager.instance.GetCurrentPanel<BasePanel>()?.OnEsc();
}
