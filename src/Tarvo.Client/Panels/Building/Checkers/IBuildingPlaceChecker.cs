namespace ZoClient.UI.Panels;

/// <summary>A rule about the ground that one building needs, beyond free units.</summary>
public interface IBuildingPlaceChecker
{
    /// <summary>The template uuid of the building that the rule guards.</summary>
    string GetBuilding();

    bool CanPlace(Int2 unit, int dir);

    /// <summary>The translated reason for a refusal.</summary>
    string GetInvalidInfo();

    /// <summary>Adjusts the new site, already turned, just before it is sent.</summary>
    void ModifyItem(PlaceItem item, Int2 unit);
}
