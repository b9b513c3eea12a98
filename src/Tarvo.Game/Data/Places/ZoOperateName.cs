/*
 * Supplies the verb strings that PlaceItem.GetOperateName falls back on and that
 * ZoMachineType.FromPoi compares with a point's OpName.
 */
namespace ZoServer.Data;

/// <summary>The verbs for operating a place item.</summary>
public static class ZoOperateName
{
    public const string water_plant = nameof(water_plant);
    public const string operate = nameof(operate);
    public const string pick_up = nameof(pick_up);
    public const string base_craft = nameof(base_craft);
    public const string fetch_water = nameof(fetch_water);
    public const string mining = nameof(mining);
    public const string cooking = nameof(cooking);
    public const string forge = nameof(forge);
    public const string make_potion = nameof(make_potion);
    public const string sew = nameof(sew);
    public const string research = nameof(research);
    /// <summary>
    /// The value differs from the constant's name, so nameof would change the verb here.
    /// </summary>
    public const string building = "build";
    /// <summary>
    /// This verb and the three after it take their text from MultiSelectOperate, so renaming one of
    /// those enum members changes the verb too.
    /// </summary>
    public const string cut_down = nameof(MultiSelectOperate.cut_down);
    public const string harvest = nameof(MultiSelectOperate.harvest);
    public const string tear_down = nameof(MultiSelectOperate.tear_down);
    public const string cancel = nameof(MultiSelectOperate.cancel);
}
