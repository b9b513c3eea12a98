namespace ZoServer.Data;

/// <summary>
/// The saved record of a creature. Templates are the same type; a new creature is a deep copy of one.
/// </summary>
[MessagePackObject, ZoShallowCopy]
public sealed partial class Entity : UUIDJson, IHasBackpack, ISurvivalEntity
{
    /// <summary>The <see cref="weaponUuid"/>, and the animation group, of empty hands.</summary>
    public const string NoWeapon = "no_weapon";

    public const string PlayerType = "player";
    public const string AlienType = "alien";

    private const float DefaultCarryWeight = 50;

    [Key(0), AllowNull] public string entityType;
    [Key(1), AllowNull] public string entityPrefab;
    [Key(5)] public float moveSpeed;
    [Key(6)] public float turnSpeed;
    [Key(7)] public Vector3 position;
    [Key(10)] public float attackRange;
    [Key(20), AllowNull] public string uuid { get; set; }
    [Key(21), AllowNull] public string templateUuid { get; set; }
    [Key(22)] public DataFileState FileState { get; set; }
    [Key(30)] public AnimState State = AnimState.idle;
    [Key(31)] public string? TeamName;

    /// <summary>Despite its name, the item name of the weapon shown in the hand.</summary>
    [Key(33)] public string? weaponUuid;
    [Key(34)] public bool IsOnline = true;
    [Key(36)] public string? Avatar;
    [Key(37)] public string? Name;
    [Key(38)] public EntityTree? BehaviourTree;
    [Key(39)] public ControlState ControlState = ControlState.AutoWork;
    [Key(40)] public string? BtTemplate;
    [Key(47), AllowNull] public ZoBackpack Backpack = new();

    /// <summary>By <see cref="PoiType"/> name: 0 comes first, <see cref="MaxPriority"/> is switched off.</summary>
    [Key(50)] public Dictionary<string, int> TaskPriorities = [];
    [Key(51)] public Dictionary<string, int> Props { get; set; } = [];

    /// <summary>Keyed by a faction, an entity uuid or an entity type.</summary>
    [Key(52)] public Dictionary<string, EntityHate> HateValues = [];
    [Key(53)] public string? Faction;
    [Key(54)] public Vector3 Forward;
    [Key(56)] public int Money;

    /// <summary>The place item that the creature is bound to: its home, its post or the machine it serves.</summary>
    [Key(57)] public string? OpMachineUuid;
    [Key(58)] public Int2 OpMachinePos;
    [Key(59)] public List<string>? ChatTemplates;
    [Key(61)] public Dictionary<string, string> BodyParts = [];
    [Key(62)] public Dictionary<string, BattleSkill> SkillProps = [];

    /// <summary>By <see cref="ZoBuffSlot"/> name, oldest buff first.</summary>
    [Key(63)] public Dictionary<string, List<ZoBuff>> BuffSlots = [];
    [Key(65)] public float NormalAttackCoolDown;
    [Key(66)] public float BigSkillCoolDown;
    [Key(67)] public string? GuardTarget;
    [Key(68)] public bool IsDead;

    /// <summary>
    /// By <see cref="GrowthSkill"/> name: the level in the upper 16 bits, the experience in the lower.
    /// </summary>
    [Key(69)] public Dictionary<string, int> SkillLevel = [];
    [Key(70)] public List<int> OnKillFuncList = [];
    [Key(71)] public List<int> OnLoadFuncList = [];
    [Key(72)] public ZoRaceType RaceType;
    [Key(73)] public Dictionary<ZoEnergyType, float> EnergyDefenseProps = [];
    [Key(74)] public List<ItemStack> DropItems = [];

    /// <summary>Keyed by <see cref="ZoEntityExtraProps"/>.</summary>
    [Key(75)] public Dictionary<int, GeneralProps> ExtraProps = [];
    [Key(76)] public List<int> OnUpdateFuncList = [];
    [Key(77)] public int BaseCritRate = 20;
    [Key(78)] public int BaseCritDamage = 50;
    [Key(79)] public bool GuardAutoAtk;

    /// <summary>Words posted to the creature for the current tick.</summary>
    [IgnoreMember, PlainJsonIgnore] public HashSet<string> MsgQueue = [];

    public Vector3 Pos() => position;

    public Int3 PosToUnit() => ZoTools.PosToUnit(position);

    public Int3 PosInUnit() => ZoTools.PosInUnit(position);

    public string GetFaction() => TeamName ?? Faction ?? "";

    public EntityPublicProp? GetPublicProps() => TemplateMgr.Instance.EntityPublicTemplates.GetItem(templateUuid);

    public ZoBackpack GetBackpack(BackpackDesc desc = default) =>
        Backpack ??= new() { CarryWeight = DefaultCarryWeight };

    public bool GetBackpackPos(BackpackDesc desc, out Vector3 pos)
    {
        pos = position;
        return true;
    }

    public BackpackDesc GetBackpackDesc() => BackpackDesc.OfEntity(uuid);

    /// <summary>The weapon in hand and its template, or two nulls.</summary>
    public (ItemStack? stack, ZoItem? item) GetWeaponInfo() => GetWorn(EquipSlot.WEAPON);

    public bool IsWeaponArrow() => GetWeaponInfo().item?.IsContainsTag(ItemTags.ArrowWeapon) ?? false;

    /// <summary>Arms the creature; a weapon that it holds already is lost, and passes its uuid on.</summary>
    public void ForceSetEntityWeapon(ItemStack stack)
    {
        var backpack = GetBackpack();
        if (GetWeaponInfo().stack is { } held)
        {
            stack.Uuid = held.Uuid;
            backpack.ReplaceStack(held.Uuid, stack);
        }
        else if (backpack.TryAddStack(stack, out var finalUuid))
        {
            backpack.SetSlot(EquipSlot.WEAPON.ToStr(), finalUuid);
        }

        weaponUuid = stack.ItemName;
    }

    public T? GetExtraProp<T>(ZoEntityExtraProps key, int index = 0) => GetExtraProp<T>((int)key, index);

    /// <summary>
    /// One element of the extra prop's list of <typeparamref name="T"/>, or the whole list of that type.
    /// </summary>
    public T? GetExtraProp<T>(int key, int index = 0)
    {
        if (!ExtraProps.TryGetValue(key, out var props))
            return default;

        return ElementOrList(props.strings, out var value) || ElementOrList(props.bools, out value)
            || ElementOrList(props.vectors, out value) || ElementOrList(props.units, out value)
            || ElementOrList(props.floats, out value) || ElementOrList(props.ints, out value)
            ? value
            : props.customData is T bytes ? bytes : default;

        bool ElementOrList<TElement>(List<TElement>? list, out T? result)
        {
            result = list is T whole ? whole : default;
            if (typeof(T) != typeof(TElement))
                return typeof(T) == typeof(List<TElement>);

            if (list is List<T> elements && index >= 0 && index < elements.Count)
                result = elements[index];
            else
                ZoEngineLogger.LogErrorEnqueue("Wrong Index");
            return true;
        }
    }

    private (ItemStack? stack, ZoItem? item) GetWorn(EquipSlot slot) =>
        GetBackpack().GetStackBySlot(slot.ToStr()) is { } stack && ZoItem.Find(stack.ItemName) is { } item
            ? (stack, item)
            : default;
}
