/*
 * Stops the wind on the plant's swaying parts while it is selected, and outlines it as its base
 * class does.
 */
namespace ZoClient.Interaction;

/// <summary>A plant that sways in the wind, and holds still while it is selected.</summary>
public sealed class WaveSelectComp : PlaceItemSelectComp
{
    public string WavePropertyName = "_WindStrength";
    public float OldPropertyValue = 1;

    [NotCopied] private MeshRenderer[]? swaying;

    public override void ShowSelectedDisplay()
    {
        // Collected once, on the first show; until then a hide has no parts to change, so SetWind
        // loops over nothing.
        swaying ??= [.. Owner.GetAllInChildren<MeshRenderer>().Where(part => part.Material.WindStrength > 0)];
        SetWind(0);
        base.ShowSelectedDisplay();
    }

    public override void HideSelectedDisplay()
    {
        SetWind(OldPropertyValue);
        base.HideSelectedDisplay();
    }

    private void SetWind(float strength)
    {
        foreach (var part in swaying ?? [])
            part.Apply(part.Overrides.Set(WavePropertyName, strength));
    }
}
