namespace ZoClient.UI.Panels;

/// <summary>A combat value that sums up a creature, its gear and its state.</summary>
public enum ComplexProp
{
    AllAttack,
    AllDefense,
    AttackEnergy,
    DefenseEnergy,
}
