namespace ZoClient.Interaction;

/// <summary>The line around a selected object.</summary>
public static class Outlines
{
    /// <summary>An object that is never selected needs no outline, so a missing one is added on first use.</summary>
    public static void SetOutlined(this SceneObject self, bool isOutlined) =>
        (isOutlined ? self.GetOrAdd<Outline>() : self.Get<Outline>())?.IsEnabled = isOutlined;
}
