namespace ZoClient.Effects;

/// <summary>Tells a machine which provider powers it, and shows the no-power icon while none does.</summary>
public sealed partial class UpdateElectricityEffectPlayer
{
    public const string Id = "UpdateElectricity";

    /// <summary>The state-bar element of the icon.</summary>
    public const string IconName = "no_power";
}
