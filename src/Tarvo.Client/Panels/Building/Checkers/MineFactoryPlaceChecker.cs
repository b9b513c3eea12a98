namespace ZoClient.UI.Panels;

/// <summary>A mine factory must stand with at least one unit over an ore vein.</summary>
public sealed class MineFactoryPlaceChecker : IBuildingPlaceChecker
{
    /// <summary>The id that the world's ground map gives an ore vein.</summary>
    public const int OreVein = 6;

    public string GetBuilding() => ZoMachineType.MineFactory;

    public bool CanPlace(Int2 unit, int dir)
    {
        if (TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(GetBuilding()) is not { } copy)
            return false;

        copy.Dir = dir;
        return IterOccupyUnit(copy, unit).Contains(OreVein);
    }

    public string GetInvalidInfo() => GlobalCfg.GetText("该建筑必须置于地下矿脉之上");

    /// <summary>The factory's output grows with the ore under it, so the factor counts the units over ore.</summary>
    public void ModifyItem(PlaceItem item, Int2 unit)
    {
        if (item.FindMachine(ZoMachineType.normal) is not { Formulas.Count: > 0 } machine)
            return;

        var factor = IterOccupyUnit(item, unit).Count(ground => ground == OreVein);
        machine.ExtraProps[MachineProps.MineFactoryFactor] = new GeneralProps { ints = [factor] };
    }

    /// <summary>The ground under each unit of the footprint that the client knows.</summary>
    private static IEnumerable<int> IterOccupyUnit(PlaceItem? item, Int2 unit)
    {
        if (item is null || LocalDataActor.DataMgrForRead is not { } world)
            yield break;

        foreach (var offset in item.GetOffsetOccupyUnitsInLocal())
        {
            world.GetUnitInfo(unit + offset, out var chunk, out var dx, out var dz);
            if (chunk?.baseUnits is { } ground)
                yield return ground[dx, dz];
        }
    }
}
