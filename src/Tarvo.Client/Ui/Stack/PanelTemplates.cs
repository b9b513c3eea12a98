namespace ZoClient.UI;

/// <summary>Registers panels at the paths where the panel stack looks for them.</summary>
public static class PanelTemplates
{
    /// <param name="layout">Builds what lies on the panel's full-screen root, and fills the panel's fields.</param>
    public static void Register<T>(Func<T, Component> layout) where T : BasePanel, new() =>
        Templates.Register($"UI/{typeof(T).Name}", () =>
        {
            var panel = new T();
            return Overlay(layout(panel)).Named(typeof(T).Name).Owner.With(panel);
        });
}
