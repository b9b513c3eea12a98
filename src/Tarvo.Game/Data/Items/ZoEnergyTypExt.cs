namespace ZoServer.Data;

/// <summary>The cycle of the energy types, and their colours.</summary>
public static class ZoEnergyTypExt
{
    public static ZoEnergyType GetBigger(this ZoEnergyType self) => self switch
    {
        ZoEnergyType.Physical => ZoEnergyType.Magic,
        ZoEnergyType.Magic => ZoEnergyType.Psionic,
        ZoEnergyType.Psionic => ZoEnergyType.Physical,
        _ => ZoEnergyType.None,
    };

    /// <remarks>In a cycle of three, two steps up are one step down.</remarks>
    public static ZoEnergyType GetSmaller(this ZoEnergyType self) => self.GetBigger().GetBigger();

    public static bool IsBiggerThan(this ZoEnergyType self, ZoEnergyType other) =>
        other != ZoEnergyType.None && other == self.GetSmaller();

    public static bool IsSmallerThen(this ZoEnergyType self, ZoEnergyType other) =>
        other != ZoEnergyType.None && other == self.GetBigger();

    public static string GetHexColor(this ZoEnergyType self) => self switch
    {
        ZoEnergyType.Physical => "#e74c3c",
        ZoEnergyType.Magic => "#3498db",
        ZoEnergyType.Psionic => "#9b59b6",
        _ => "#fff",
    };
}
