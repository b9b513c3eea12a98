namespace ZoClient;

/// <summary>The pictures of item stacks.</summary>
public static class ItemStackPictures
{
    /// <summary>The item's preview, or the unknown picture when the item or its preview is missing.</summary>
    public static Picture GetPreview(this ItemStack stack) =>
        ZoUtils.GetTextureFromStr(ZoItem.Find(stack.ItemName)?.PreviewPath);
}
