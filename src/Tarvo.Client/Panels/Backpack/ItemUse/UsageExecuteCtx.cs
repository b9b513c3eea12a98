namespace ZoClient.UI.Panels;

/// <summary>Who uses which stack.</summary>
/// <param name="OwnerUuid">The entity that uses the item; may be missing.</param>
public readonly record struct UsageExecuteCtx(string? OwnerUuid, ItemStack Stack);
