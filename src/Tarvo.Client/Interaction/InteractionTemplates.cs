namespace ZoClient.Interaction;

/// <summary>The screens and cards of the player's interaction, at the paths where they are looked up.</summary>
public static class InteractionTemplates
{
    public static void Register()
    {
        PlaceItemPanel.Register();
        DropItemPanel.Register();
    }
}
