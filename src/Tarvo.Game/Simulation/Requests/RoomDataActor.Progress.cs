/*
 * Applies changes to a team's money, research and scanned ore. Research and scanning are paid in
 * goods from a creature's backpack, and their checks come before anything is taken, so a rejected
 * request costs nothing. Results are written to the user or the map chunks and then broadcast. A
 * payment sent by a player also opens the stylist visit that MayRestyle later checks.
 */
namespace ZoServer.Simulation;

// What a team knows and owns: research, scanned ore and money.
public sealed partial class RoomDataActor
{
    private const int MaxScanRadius = 10;
    /// <summary>
    /// Share of a scanner used up by one scan: a count of 1 lasts about a hundred scans.
    /// </summary>
    private const float ScannerWear = 0.01f;

    /// <summary>
    /// The amount is signed, and a negative one is a payment. It is applied as given; for players,
    /// MayPay has checked fee and purse before dispatch.
    /// </summary>
    public void ProcessChangeMoney(ToAnyChangeMoney req, ZoMessage? src = null)
    {
        if (FindEntity(req.ChangeUuid) is not { } entity)
            return;

        _dataMgrForWrite.ChangeMoney(entity.uuid, req.MoneyChanged);
        MarkChanged(entity);
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_CHANGE_MONEY, src, entity.position);
    }

    private void ProcessChangeMoney(ZoMessage message)
    {
        var req = GetData<ToAnyChangeMoney>(message);
        ProcessChangeMoney(req, message);
        // MayPay lets a player pay nothing but the stylist's fee, so a peer's payment means a
        // visit. Paying again restarts the time rather than adding to it.
        if (IsFromPeer(message) && req.ChangeUuid is { } payer)
            _stylistVisits[payer] = m_FrameCount + StylistVisitFrames;
    }

    /// <summary>Researches a node, paid from the backpack of the colonist the view is bound to.</summary>
    private void ProcessResearchNode(ZoMessage message)
    {
        var req = GetData<ToAnyResearchNode>(message);
        if (FindUser(req.Team) is not { } user)
            return;

        if (req.NodeUuid is null || TemplateMgr.Instance.ResearchNodes.GetItem(req.NodeUuid) is not { } node)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Research Node By " + req.NodeUuid);
            return;
        }

        // TryCost only works out which stacks would pay; the loop below removes them, as one cost
        // may be spread over several.
        if (FindEntity(user.BindEntityUuid) is not { } payer
            || !payer.GetBackpack().TryCost(node.Cost, out var payment))
            return;

        foreach (var (stackUuid, count) in payment)
            ProcessRemoveStack(new ItemStackDesc(payer.GetBackpackDesc(), stackUuid), count);
        user.NodesResearched[req.NodeUuid] = true;
        // Must follow the new entry, since MayPlace asks the user what is researched.
        user.RefreshUuidsResearched();
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_RESEARCH_NODE, message, user.ViewCenter);
    }

    private void ProcessScanOre(ZoMessage message)
    {
        var req = GetData<ToAnyScanOre>(message);
        if (FindEntity(req.WhoScan) is not { } scout || req.ScannerStackUuid is null
            || scout.GetBackpack().GetStackByUuid(req.ScannerStackUuid) is not { ItemCount: > 0 })
        {
            Refuse(message, "No Scanner");
            return;
        }

        // The squared length tests all three coordinates at once: NaN or infinity in one makes it
        // non-finite, and so does a coordinate like 1e20, whose square overflows a float.
        if (req.HideItems is null || !IsOnMap(req.Center) || !float.IsFinite(req.CenterPos.LengthSquared()))
        {
            Refuse(message, "Nothing To Look For Or A Wrong Position");
            return;
        }

        // Written back into the request, so clients see the radius really used: 50 becomes 10, -3
        // becomes 0.
        req.Radius = Math.Clamp(req.Radius, 0, MaxScanRadius);
        req.Results = FindHiddenItems(req.HideItems, req.Center, req.Radius);
        foreach (var (unit, baseUnitId) in req.Results)
            Reveal(unit, baseUnitId);

        req.IsValid = true;
        BroadCastMessageToAll(req, ZoMessageType.TO_ANY_SCAN_ORE, message);
        // Each find is packed with its base-unit id in the middle: unit (4, 7) with id 12 becomes
        // (4, 12, 7).
        var sweep = new GeneralProps
        {
            vectors = [req.CenterPos],
            units = [.. req.Results.Select(found => new Int3(found.Key.x, found.Value, found.Key.y))],
        };
        var effect = GlobalEffect(scout.uuid, "Scanner", sweep, MapItemType.Entity);
        BroadCastMessageToAll(effect, ZoMessageType.TO_CLIENT_PLAY_EFFECT, message);
        // Wear is charged even if the scan found nothing.
        ProcessRemoveStack(new ItemStackDesc(scout.GetBackpackDesc(), req.ScannerStackUuid), ScannerWear);
    }

    /// <summary>Unit to base-unit id for every hidden item of the given names around a centre.</summary>
    private Dictionary<Int2, int> FindHiddenItems(List<string> names, Int2 center, int radius)
    {
        var found = new Dictionary<Int2, int>();
        var context = new HideItemCheckerContext { Cfg = _config, DataMgr = _dataMgrForWrite };
        foreach (var name in names.OfType<string>().Distinct())
        {
            // A name without a checker or a base unit is skipped, and the others are still
            // searched. Where two names match one unit, the later one wins.
            if (!HideItemCheckerMgr.Instance.Checkers.TryGetValue(name, out var checker)
                || !_config.baseUnitMap.TryGetValue(name, out var baseUnitId))
                continue;

            foreach (var unit in ZoTools.DefaultNeighborGetter.AroundFill(center, radius))
            {
                if (checker.IsHere(unit, context))
                    found[unit] = baseUnitId;
            }
        }

        return found;
    }

    private void Reveal(Int2 unit, int baseUnitId)
    {
        DataMgrForRead.GetUnitInfo(unit, out var chunk, out var dx, out var dz);
        if (chunk is null)
            return;

        chunk.baseUnits[dx, dz] = baseUnitId;
        // Writing into the array does not flag the chunk, so its state is set here for the
        // revealed ore to be saved.
        chunk.FileState = DataFileState.SAVE;
    }
}
