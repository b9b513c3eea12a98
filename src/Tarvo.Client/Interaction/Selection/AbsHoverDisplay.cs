namespace ZoClient.Interaction;

/// <summary>Shows something while the pointer rests on its object's collider; only one shows at a time.</summary>
public abstract class AbsHoverDisplay : Component
{
    private static AbsHoverDisplay? lastShown;

    [NotCopied] private bool isHovered;

    public abstract void Show();

    public abstract void Hide();

    protected override void Frame()
    {
        if (Input.IsPointerOverUi || isHovered == (Rays.Pick(Input.PointerPosition)?.Object == Owner))
            return;

        isHovered = !isHovered;
        if (!isHovered)
        {
            Hide();
            return;
        }

        lastShown.OrNull()?.Hide();
        Show();
        lastShown = this;
    }
}
