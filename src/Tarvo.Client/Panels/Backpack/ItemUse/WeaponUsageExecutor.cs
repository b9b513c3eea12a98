namespace ZoClient.UI.Panels;

/// <summary>Takes a weapon in hand; the server checks what it is.</summary>
public sealed class WeaponUsageExecutor : IItemUsageExecutor
{
    public string GetTag() => "weapon";

    public List<string> GetItemNames() => [];

    public void Execute(UsageExecuteCtx ctx) => EquipRequest.Send(ctx, EquipSlot.WEAPON);
}
