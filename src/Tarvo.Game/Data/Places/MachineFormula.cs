using System.Globalization;

namespace ZoServer.Data;

/// <summary>
/// One recipe of a machine: what a run takes and gives, the work it costs, and how many runs are planned.
/// </summary>
[MessagePackObject]
public sealed class MachineFormula : IZoCanClone<MachineFormula>, IInfoPageData
{
    public const int MaxCost = 1200;

    private string? m_Summary;

    /// <summary>Tag to amount per run. For a storage, the filter: item name to limit.</summary>
    [Key(0)] public OrderedDictionary<string, float>? ExpectedInputTags = [];
    [Key(1), AllowNull] public List<ItemStack> ExpectedOutputTags { get; set => field = value ?? []; } = [];
    [Key(2)] public bool Disable;

    /// <summary>The work of one run: ticks, or days for a plant.</summary>
    [Key(3)]
    public float Cost
    {
        get;
        set => field = value > MaxCost ? throw new ArgumentException($"Formula Cost Must Less Than {MaxCost}") : value;
    }

    [Key(4)] public int PlanCount;

    /// <summary>Keeps <see cref="PlanCount"/> batches in stock instead of counting runs down.</summary>
    [Key(5)] public bool IsRemain;
    [Key(6)] public int FormulaIndex;
    [Key(7)] public int OutputFactor = 1;

    [IgnoreMember, PlainJsonIgnore] public Dictionary<string, IInfoPageData>? PageLinksCache { get; set; }

    private OrderedDictionary<string, float> Inputs => ExpectedInputTags ?? [];

    public MachineFormula ZoClone() => new()
    {
        ExpectedInputTags = ExpectedInputTags is null ? null : new(ExpectedInputTags),
        ExpectedOutputTags = ExpectedOutputTags.ZoClone(),
        Disable = Disable,
        Cost = Cost,
        PlanCount = PlanCount,
        IsRemain = IsRemain,
        FormulaIndex = FormulaIndex,
        OutputFactor = OutputFactor,
    };

    /// <summary>The formula as the player reads it, such as "wood(2),stone=>plank"; worked out once.</summary>
    public string GetSummary() => m_Summary ??= Summarize();

    /// <summary>A key made of the item names alone, the same in any language and for any amounts.</summary>
    public string GetIdSummary() =>
        string.Join(',', Inputs.Keys.Order(StringComparer.Ordinal)) + "=>"
        + string.Join(',', ExpectedOutputTags.Select(stack => stack.ItemName).Order(StringComparer.Ordinal));

    /// <summary>The worth of the inputs that are named items; other tags count for nothing.</summary>
    public float GetInputPrice() => Inputs.Sum(input => input.Value * (ZoItem.Find(input.Key)?.BasePrice ?? 0));

    public bool IsInputOutputSimilar(MachineFormula other) =>
        Inputs.Count == other.Inputs.Count
        && ExpectedOutputTags.Count == other.ExpectedOutputTags.Count
        && Inputs.All(input => other.Inputs.TryGetValue(input.Key, out var amount) && IsSame(input.Value, amount))
        && ExpectedOutputTags.Zip(other.ExpectedOutputTags).All(pair =>
            pair.First.ItemName == pair.Second.ItemName && IsSame(pair.First.ItemCount, pair.Second.ItemCount));

    public OrderedDictionary<string, string> GetPageInfo() => PageText.Overview(GetSummary());

    public string GetPageLabel() =>
        GlobalCfg.GetText("配方", suffix: FormulaIndex.ToString(CultureInfo.InvariantCulture));

    public Dictionary<string, IInfoPageData> GetPageLinks() => this.GetDefaultPageLinks();

    private static bool IsSame(float a, float b) => Math.Abs(a - b) < 1e-9;

    private static string Describe(string name, float amount) => GlobalCfg.GetText(
        name, suffix: IsSame(amount, 1) ? "" : string.Create(CultureInfo.InvariantCulture, $"({amount})"));

    private string Summarize()
    {
        var inputs = string.Join(',', Inputs.Select(input => Describe(input.Key, input.Value)));
        var outputs = ExpectedOutputTags.Select(stack => Describe(stack.ItemName, stack.ItemCount * OutputFactor));
        return ExpectedOutputTags.Count == 0 ? inputs : $"{inputs}=>{string.Join(',', outputs)}";
    }
}
