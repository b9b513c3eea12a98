namespace ZoServer.Data;

/// <summary>One machine of a place item: its formulas, its stock, its operators and how far it has got.</summary>
[MessagePackObject]
public sealed partial class ZoMachine
{
    /// <summary>The count that stands for "without end", in plans and storage limits.</summary>
    public const int Unlimited = 0x3FFFFFFF;

    private const float DefaultOutputWeight = 50;

    [Key(0)] public float Progress;

    /// <summary>In order of priority.</summary>
    [Key(1), AllowNull] public List<MachineFormula> Formulas { get; set => field = value ?? []; } = [];
    [Key(3)] public ZoBackpack? InputBackpack;
    [Key(4)] public ZoBackpack? OutputBackpack;

    /// <summary>0 means that the machine runs without operators.</summary>
    [Key(5)] public int OperatorLimit = 1;
    [Key(6), AllowNull] public List<string> Operators { get; set => field = value ?? []; } = [];
    [Key(9), AllowNull] public string MachineType;

    /// <summary>For a dropped pile, the frame at which it was made.</summary>
    [Key(10)] public int LastFrameCount = -1;
    [Key(12)] public string? LastFormulaSummary;

    /// <summary>The work done on the current run, in the units of the formula's cost.</summary>
    [Key(13)] public float ManTick;
    [Key(14)] public int RunningFormulaIndex;
    [Key(15)] public bool IsDefault;
    [Key(16)] public string? InteractiveWeapon;
    [Key(17)] public string? InteractiveAnim;

    /// <summary>The ring around the master unit at which workers stand.</summary>
    [Key(18)] public int InteractiveRadius = 1;
    [Key(19)] public string? RunAnim;
    [Key(20)] public bool InputPower;
    [Key(21)] public bool OutputPower;
    [Key(22)] public float OutputRadius;
    [Key(23)] public string? SkillType;
    [Key(24)] public int SkillExpAdd = 100;

    /// <summary>Keyed by <see cref="MachineProps"/>.</summary>
    [Key(25)] public Dictionary<string, GeneralProps> ExtraProps = [];

    /// <summary>The uuid of the place item that powers this machine.</summary>
    [IgnoreMember, PlainJsonIgnore] public string? PowerProvider;
    [IgnoreMember, PlainJsonIgnore] public IMachineRunner? MachineRunner;

    /// <summary>How many of an item a storage still takes, given its room by item name.</summary>
    public static int GetAllowStorageCount(string itemName, IReadOnlyDictionary<string, float> storageDesc)
    {
        if (!storageDesc.TryGetValue(ZoBackpack.AllItemTag, out var anyItem))
            return 0;
        if (storageDesc.TryGetValue(itemName, out var room))
            return float.IsFinite(room) ? Math.Max(0, (int)room) : 0;
        return anyItem > 0 ? Unlimited : 0;
    }

    public ZoBackpack GetInputBackpack() => InputBackpack ??= new();

    public ZoBackpack GetOutputBackpack() => OutputBackpack ??= new() { CarryWeight = DefaultOutputWeight };

    public GrowthSkill GetSkillType() => EnumCache<GrowthSkill>.GetEnumByName(SkillType);

    /// <summary>The formulas that are open for work, whether or not their inputs are at hand.</summary>
    public List<MachineFormula> GetAllAvailableFormulas() => Formulas.Count == 0 || GetOutputBackpack().IsFull()
        ? []
        : Formulas.FindAll(formula => formula.ExpectedOutputTags.Count > 0 && IsWanted(formula));

    /// <summary>Whether a formula is switched on, planned and, when it keeps a stock, short of it.</summary>
    public bool IsWanted(MachineFormula formula)
    {
        if (formula.Disable || formula.PlanCount == 0)
            return false;
        return formula is not { IsRemain: true, ExpectedOutputTags: [var product, ..] }
            || GetOutputBackpack().GetTagCount(product.ItemName) < product.ItemCount * formula.PlanCount;
    }
}
