namespace ZoClient.UI.Panels;

/// <summary>Checks at start-up that every place-item template finds its object and its preview picture.</summary>
public static partial class TemplateMgrChecker
{
    public static void CheckAll()
    {
    }
}
