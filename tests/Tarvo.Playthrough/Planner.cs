namespace Tarvo.Playthrough;

/// <summary>
/// Works out what the colony lacks for a goal and asks for it as a player would: marks wild things to gather, lays
/// out building sites, sets how many of a recipe a station should make, and researches what unlocks the rest.
/// </summary>
internal sealed class Planner(Colony colony, Action<string> say)
{
    private const int MostMarksPerItem = 8;
    private const int Reach = 90;
    private const string Corn = "corn";
    private const string CornField = "mapPrefabs/CornBig";

    private readonly HashSet<string> _busy = [];
    private readonly Dictionary<string, float> _wanted = [];

    /// <summary>What the stage in hand asked a station for, this round and the last.</summary>
    private readonly HashSet<string> _urgent = [], _urgentBefore = [];

    private static TemplateMgr Templates => TemplateMgr.Instance;

    public Action<string>? Trace { get; set; }

    /// <summary>
    /// Whether the wants come from the stage in hand rather than from the upkeep. A station works the first of its
    /// bills that it can pay, so the stage's bills are moved above the upkeep's, as a player reorders them.
    /// </summary>
    public bool Urgent { get; set; }

    /// <summary>How many rounds of wants there have been.</summary>
    public int Round { get; private set; }

    /// <summary>Called once before each round of wants.</summary>
    public void NewRound()
    {
        Round++;
        _busy.Clear();
        _wanted.Clear();
        _urgentBefore.Clear();
        _urgentBefore.UnionWith(_urgent);
        _urgent.Clear();
    }

    /// <summary>
    /// Called once after each round of wants. A bill whose goods the team now holds in full is cancelled, and the
    /// maize fields are left alone while there is maize enough: made goods come several at a time with skill, and
    /// a bill left standing would go on turning out what nobody needs, with the hands that others wait for.
    /// </summary>
    public void EndRound()
    {
        foreach (var station in colony.Ours.Where(item => item.MachineType == ZoMachineType.normal).ToList())
        {
            foreach (var formula in station.GetMachine()!.Formulas)
            {
                if (formula.PlanCount <= 0 || formula.ExpectedOutputTags.FirstOrDefault()?.ItemName is not { } item
                    || !_wanted.TryGetValue(item, out var total) || colony.Stock(item) < total)
                    continue;
                colony.PlanCraft(station, item, 0);
                Trace?.Invoke($"cancels {item} at {Short(station.templateUuid)}");
            }
        }

        if (_wanted.TryGetValue(Corn, out var corn) && colony.Stock(Corn) < corn)
            return;
        colony.Unmark(Fields.Where(field => field.IsInPlan(colony.Team)));
    }

    /// <summary>Whether the team holds the goods; if not, sets work in hand that will bring them.</summary>
    public bool Want(string item, float count)
    {
        // A tool is worn by a share of a use, so one that carries the tag will do.
        if (count < 1)
            return WantTool(item);

        // Wants add up over one round, so that two recipes that need planks are both provided for.
        var total = _wanted[item] = _wanted.GetValueOrDefault(item) + count;
        var have = colony.Stock(item);
        if (have >= total)
            return true;
        if (!_busy.Add(item))
            return false;

        var missing = total - have;
        Trace?.Invoke($"want {item} {total} have {have}");
        if (Grow(item) || Craft(item, missing) || Gather(item))
            return false;
        say($"no way yet to get {item}");
        return false;
    }

    public bool WantAll(IEnumerable<KeyValuePair<string, float>> goods)
    {
        var all = true;
        foreach (var (item, count) in goods)
            all &= Want(item, count);
        return all;
    }

    /// <summary>Whether a working building of the template stands; if not, sees to it.</summary>
    public bool WantBuilding(string template, Int2? near = null)
    {
        if (colony.Standing(template) is not null)
            return true;
        if (!_busy.Add(template))
            return false;

        Trace?.Invoke($"want building {template}");
        if (colony.Site(template) is { } site)
        {
            Supply(site);
            return false;
        }

        if (!colony.IsUnlocked(template))
        {
            WantResearchOf(template);
            return false;
        }

        var placed = Templates.placeItemTemplates.GetItem(template)
            ?? throw new InvalidOperationException($"No building {template}.");
        var clearance = 1 + (placed.OccupyUnits?.Max(unit => Math.Max(Math.Abs(unit.x), Math.Abs(unit.y))) ?? 0);

        // What runs on power goes beside a turbine that stands or is being built, so that one serves them all.
        if (near is null && placed.FindMachine(ZoMachineType.normal) is { InputPower: true }
            && colony.Own.FirstOrDefault(item => IsPowerSource(item.templateUuid)) is { } source)
            near = source.Unit;
        var unit = colony.FreeUnitNear(near ?? colony.Home, clearance);
        say($"lays out {Short(template)} at {unit}");
        colony.PlanBuilding(template, unit);
        return false;
    }

    /// <summary>Sees to what a building site still lacks.</summary>
    private void Supply(PlaceItem site)
    {
        var formula = site.FindMachine(ZoMachineType.scaffolding)?.Formulas.FirstOrDefault();
        var held = site.FindMachine(ZoMachineType.scaffolding)?.InputBackpack;
        foreach (var (item, count) in formula?.ExpectedInputTags ?? [])
        {
            // A tool in the bill is wanted whole: the worn ones that the team carries do not pay it. What the site
            // holds in full is wanted no more: asked for again, the star chart would be made twice.
            var lacking = Math.Max(0, count - Colony.Count(held, item));
            if (lacking > 0)
                Want(item, lacking + colony.WornDown(item));
        }
    }

    public bool WantResearch(ResearchNode node)
    {
        if (colony.User.IsNodeResearched(node.uuid))
            return true;
        if (!_busy.Add(node.uuid))
            return false;
        Trace?.Invoke($"want research {node.uuid}");

        // A node that opens what a later one asks for is paid as soon as its own cost is at hand, even while the
        // later node's wants of the same goods are still counted against them.
        var atHand = node.Cost.All(cost => colony.Stock(cost.Key) >= cost.Value);
        if (!WantAll(node.Cost) && !atHand)
            return false;

        var payer = colony.Server.World._entityMgr.GetItem(colony.User.BindEntityUuid)!;
        if (colony.Fetch(payer, node.Cost))
        {
            colony.Player.Request(ZoMessageType.TO_ANY_RESEARCH_NODE, new ToAnyResearchNode
            {
                Team = colony.Team,
                ColumnUuid = node.templateUuid,
                NodeUuid = node.uuid,
            });
            say($"researches {node.uuid}");
        }
        else
        {
            var short_ = node.Cost.Where(cost => Colony.Count(payer.GetBackpack(), cost.Key) < cost.Value)
                .Select(cost => $"{cost.Key} {Colony.Count(payer.GetBackpack(), cost.Key):0}/{cost.Value:0} "
                    + $"(stores {colony.InStores(cost.Key):0}, team {colony.Stock(cost.Key):0})");
            say($"cannot gather the goods of {node.uuid}: {string.Join(", ", short_)}");
        }

        return colony.User.IsNodeResearched(node.uuid);
    }

    private void WantResearchOf(string uuid)
    {
        if (Templates.ResearchNodes.Values().FirstOrDefault(node => node.Items.Any(item => item.GetUuid() == uuid))
            is { } node)
            WantResearch(node);
        else
            say($"nothing unlocks {uuid}");
    }

    /// <summary>Whether a standing station has the recipe open, so that asking for the goods sets no research.</summary>
    public bool CanMake(string item) => Stations(item).Any(maker => colony.Standing(maker.Template) is not null
        && colony.IsUnlocked(maker.Template)
        && colony.IsUnlocked(ResearchItem.FormulaUuid(maker.Template, ZoMachineType.normal, item)));

    /// <summary>Sets a station to make the goods, or sees to a station that could.</summary>
    private bool Craft(string item, float missing)
    {
        var makers = Stations(item).ToList();
        Trace?.Invoke($"  makers of {item}: " + string.Join(", ", makers.Select(maker =>
            $"{Short(maker.Template)} standing {colony.Standing(maker.Template) is not null} open {colony.IsUnlocked(maker.Template)}"
            + $"/{colony.IsUnlocked(ResearchItem.FormulaUuid(maker.Template, ZoMachineType.normal, item))}")));
        if (makers.Count == 0)
            return false;

        // A standing station whose recipe is open is best; else the first that can be built.
        foreach (var (template, formula) in makers)
        {
            var formulaUuid = ResearchItem.FormulaUuid(template, ZoMachineType.normal, item);
            if (colony.Standing(template) is not { } station || !colony.IsUnlocked(template)
                || !colony.IsUnlocked(formulaUuid))
                continue;

            var perBatch = formula.ExpectedOutputTags.First(output => output.ItemName == item).ItemCount;
            var batches = (int)Math.Ceiling(missing / Math.Max(perBatch, 1));
            var planned = station.GetMachine()!.Formulas
                .FirstOrDefault(f => f.ExpectedOutputTags.FirstOrDefault()?.ItemName == item)?.PlanCount ?? 0;
            if (planned < batches)
            {
                colony.PlanCraft(station, item, batches);
                say($"plans {batches} {item} at {Short(template)}");
            }

            if (Urgent)
                PutFirst(station, item);

            foreach (var (input, count) in formula.ExpectedInputTags ?? [])
                Want(input, count < 1 ? count : count * batches);
            WantPower(station);
            return true;
        }

        // Gathering beats building a station for what lies about.
        if (Gather(item))
            return true;

        var (first, recipe) = makers.FirstOrDefault(maker =>
            colony.IsUnlocked(maker.Template)
            && colony.IsUnlocked(ResearchItem.FormulaUuid(maker.Template, ZoMachineType.normal, item)));
        if (first is not null)
        {
            WantBuilding(first);
            return true;
        }

        var (locked, _) = makers[0];
        if (!colony.IsUnlocked(locked))
            WantResearchOf(locked);
        else
            WantResearchOf(ResearchItem.FormulaUuid(locked, ZoMachineType.normal, item));
        return true;
    }

    /// <summary>Moves the stage's bill above the first planned bill of the upkeep, one move a station a round.</summary>
    private void PutFirst(PlaceItem station, string item)
    {
        _urgent.Add(item);
        var formulas = station.GetMachine()!.Formulas;
        var own = formulas.FindIndex(formula => Product(formula) == item);
        var above = formulas.FindIndex(formula => formula.PlanCount > 0 && !formula.Disable
            && Product(formula) is { } other && other != item && !_urgent.Contains(other)
            && !_urgentBefore.Contains(other));
        if (above < 0 || above >= own || !_busy.Add("order " + station.uuid))
            return;
        var passed = Product(formulas[above]);
        colony.MoveBill(station, own, above);
        say($"moves {item} above {passed} at {Short(station.templateUuid)}");

        static string? Product(MachineFormula formula) => formula.ExpectedOutputTags.FirstOrDefault()?.ItemName;
    }

    /// <summary>A station that runs on power and has none in reach gets a turbine laid out beside it.</summary>
    private void WantPower(PlaceItem station)
    {
        const string Turbine = "BiomesPrefab/Building/wind_turbine";
        if (station.GetMachine() is not { InputPower: true })
            return;
        var powered = colony.Own.Any(item => item.MachineType == ZoMachineType.power
            && item.GetMachine() is { OutputPower: true, OutputRadius: var reach }
            && Vector3.Distance(item.GetPos(), station.GetPos()) <= reach);
        if (powered || !_busy.Add(Turbine + station.uuid))
            return;

        Trace?.Invoke($"want power at {Short(station.templateUuid)}");
        var reachOfOne = Templates.placeItemTemplates.GetItem(Turbine)!.FindMachine(ZoMachineType.power)!.OutputRadius;
        if (colony.Ours.FirstOrDefault(item => item.templateUuid == Turbine
                && item.MachineType == ZoMachineType.scaffolding
                && Vector3.Distance(item.GetPos(), station.GetPos()) <= reachOfOne) is { } site)
            Supply(site);
        else if (!colony.IsUnlocked(Turbine))
            WantResearchOf(Turbine);
        else if (colony.Site(Turbine) is null)
        {
            var unit = colony.FreeUnitNear(station.Unit, 1);
            say($"lays out wind_turbine at {unit} for {Short(station.templateUuid)}");
            colony.PlanBuilding(Turbine, unit);
        }
    }

    private static bool IsPowerSource(string template) =>
        Templates.placeItemTemplates.GetItem(template)?.FindMachine(ZoMachineType.power) is { OutputPower: true };

    /// <summary>Marks the nearest wild things that give the goods.</summary>
    private bool Gather(string item)
    {
        var all = WildSources(item).ToList();
        if (all.Count == 0)
            return false;

        // What needs a tool that the team lacks is left alone, and the tool is seen to.
        var sources = all.Where(source => Tools(source).All(HasTool)).ToHashSet();
        foreach (var tool in all.SelectMany(Tools).Distinct().Where(tool => !HasTool(tool)))
            Want(tool, 1);
        if (sources.Count == 0)
            return true;

        var home = colony.Home;
        var found = colony.Items.Where(wild => sources.Contains(wild.templateUuid)
                && wild.MachineType == ZoMachineType.collectable
                && Distance(wild.Unit, home) < Reach)
            .ToList();
        var marked = found.Count(wild => wild.IsInPlan(colony.Team));
        var fresh = found.Where(wild => !wild.IsInPlan(colony.Team))
            .OrderBy(wild => Distance(wild.Unit, home))
            .Take(MostMarksPerItem - marked)
            .ToList();
        colony.Mark(fresh);
        if (fresh.Count > 0)
            say($"marks {fresh.Count} {Short(fresh[0].templateUuid)} for {item}");
        return marked + fresh.Count > 0;
    }

    /// <summary>Plants corn fields, the one crop that a player sows.</summary>
    private bool Grow(string item)
    {
        if (item != Corn)
            return false;

        var fields = Fields.Count();
        for (var i = fields; i < 12; i++)
        {
            var unit = colony.FreeUnitNear(colony.Home + new Int2(-6, 6), 0);
            colony.Player.Request(
                ZoMessageType.TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem { Template = CornField, UnitsPos = [unit] });
        }

        colony.Mark(Fields.Where(found => !found.IsInPlan(colony.Team)));
        return true;
    }

    /// <summary>The maize fields sown about home, whether or not they are in the team's plan.</summary>
    private IEnumerable<PlaceItem> Fields => colony.Items.Where(found => found.templateUuid == CornField
        && Distance(found.Unit, colony.Home) < Reach);

    private bool WantTool(string tag) => HasTool(tag) || Want(tag, 1);

    private bool HasTool(string tag) => Templates.ZoItems.Values
        .Where(found => found.UniqueName == tag || found.IsContainsTag(tag))
        .Any(found => colony.Stock(found.UniqueName) > 0);

    private static IEnumerable<string> Tools(string source) =>
        Templates.placeItemTemplates.GetItem(source)?.MachineData?.GetValueOrDefault(ZoMachineType.collectable)
            ?.Formulas.SelectMany(formula => formula.ExpectedInputTags?.Keys ?? Enumerable.Empty<string>()) ?? [];

    private static IEnumerable<string> WildSources(string item) =>
        from place in Templates.placeItemTemplates.Values()
        where string.IsNullOrEmpty(place.BuildingType) && place.uuid != PlaceItem.CrackPortal
        from machine in place.MachineData?.Values ?? Enumerable.Empty<ZoMachine>()
        where machine.MachineType == ZoMachineType.collectable
        from formula in machine.Formulas
        where formula.ExpectedOutputTags.Any(output => output.ItemName == item)
        select place.uuid;

    private static IEnumerable<(string Template, MachineFormula Formula)> Stations(string item) =>
        from place in Templates.placeItemTemplates.Values()
        where !string.IsNullOrEmpty(place.BuildingType)
        from formula in place.MachineData?.GetValueOrDefault(ZoMachineType.normal)?.Formulas ?? []
        where formula.ExpectedOutputTags.Any(output => output.ItemName == item)
        select (place.uuid, formula);

    private static long Distance(Int2 a, Int2 b) => ZoTools.HexDistance(a, b);

    public static string Short(string template) => template[(template.LastIndexOf('/') + 1)..];
}
