namespace ZoServer.Data;

/// <summary>The item tags that combat values are read from.</summary>
public static class ItemTags
{
    public const string Weapon = "weapon";
    public const string Defense = "defense";
    public const string AttackRange = "attack_range";
    public const string RemoteWeapon = "remote_weapon";
    public const string ArrowWeapon = "arrow_weapon";
}
