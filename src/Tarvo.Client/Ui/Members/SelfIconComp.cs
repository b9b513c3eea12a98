namespace ZoClient.UI;

/// <summary>The portrait of the member that the player controls.</summary>
public sealed class SelfIconComp : TeamMemberComp;
