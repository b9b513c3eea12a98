namespace ZoClient.Interaction;

/// <summary>The card of a selected pile of dropped goods.</summary>
public sealed partial class DropItemPanel : ClientComponent
{
    public void Show(ItemStack stack)
    {
    }
}
