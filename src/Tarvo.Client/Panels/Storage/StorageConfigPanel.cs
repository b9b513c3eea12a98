/*
 * Edits a storage's limits per item on a local copy, m_StorageDesc, where the AllItemTag entry is
 * the default for items without an entry of their own. Started copies the rules from the machine's
 * first formula, then sets up the default cell, the category buttons and the list. Toggles and the
 * adjuster both end in SetStorageDesc, which writes the copy and redraws. Nothing leaves the panel
 * until OnSaveConfig sends the rules that differ from the default.
 */
namespace ZoClient.UI.Panels;

/// <summary>
/// Edits which items a storage lets in and up to how many, on a copy of its filter that the save button sends.
/// </summary>
public sealed partial class StorageConfigPanel : AbsDynamicListView<(string ItemName, float Limit)>
{
    public const string QuickCate = "QuickCate";
    public const string AllCate = "AllCate";

    /// <summary>What the editor writes for an open item: 2^30, beyond any storage.</summary>
    private const float Open = 1_073_741_824f;
    private const int LargestLimit = ZoMachine.Unlimited;

    /// <summary>A limit above this is shown as unlimited.</summary>
    private const float ShownAsUnlimited = 10_000;

    private static readonly Color checkColor = new(0.5f, 1, 0.5f, 1);
    private static readonly Color uncheckColor = new(1, 0.5f, 0.5f, 1);

    /// <summary>
    /// The order here is the order of the buttons; each key also names the button's text in
    /// GlobalCfg.
    /// </summary>
    private readonly List<string> m_CateTagList = [QuickCate, AllCate];
    private readonly Dictionary<string, CategoryButton> m_CateButtons = [];
    private OrderedDictionary<string, float> m_StorageDesc = [];
    private string m_SelectedCate = QuickCate;
    /// <summary>
    /// Null until a cell is clicked; until then the adjuster changes no rule.
    /// </summary>
    private string? m_SelectItemFilter;
    private DesktopPlayModel s_Model = null!;

    /// <summary>Set while the editor writes the adjuster's text itself, which is no choice of the player's.</summary>
    private bool m_IsSettingCount;

    /// <summary>
    /// Gives 0, which means closed, when the default entry is missing.
    /// </summary>
    private float DefaultLimit => m_StorageDesc.GetValueOrDefault(ZoBackpack.AllItemTag);

    public override SceneObject GetListRoot() => itemFilterRoot.Owner;

    public override SceneObject GetListItemObj() => itemFilterView;

    /// <summary>
    /// Returns false with both values null when there is no data manager to read; the assignment
    /// first is needed because the call is then skipped.
    /// </summary>
    public bool TryGetStorageItemMachine(
        [NotNullWhen(true)] out PlaceItem? item, [NotNullWhen(true)] out ZoMachine? machine)
    {
        (item, machine) = (null, null);
        return LocalDataActor.DataMgrForRead?.TryGetMachine(s_Model.SelectedUuid(), out item, out machine) == true;
    }

    public void InitCategoryBtnList()
    {
        foreach (var key in m_CateTagList)
        {
            var button = categoryBtn.Instantiate(categoryRoot.Owner).Require<CategoryButton>();
            m_CateButtons[key] = button;
            button.label.Text = GlobalCfg.GetText(key);
            button.zoBtn.OnButtonClicked = _ => PickCategory(key);
        }

        MarkCategory();
    }

    public void RefreshFilterList()
    {
        if (!m_StorageDesc.ContainsKey(ZoBackpack.AllItemTag))
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get AllItemTag From Machine");
            UIManager.instance.Back();
        }

        ShowToggle(allFilterView, DefaultLimit > 0);
        RefreshItemFilter();
    }

    public void RefreshItemFilter()
    {
        if (m_SelectedCate == QuickCate)
            RefreshItemFilterByLatest();
        else
            RefreshItemFilterByAll();
    }

    /// <summary>The items that matter now: those with a rule of their own and those stored.</summary>
    public void RefreshItemFilterByLatest()
    {
        if (!TryGetStorageItemMachine(out _, out var machine))
            return;

        // The default entry is kept out of the list, as allFilterView already shows it.
        var entries = m_StorageDesc.Where(entry => entry.Key != ZoBackpack.AllItemTag)
            .Select(entry => (entry.Key, entry.Value)).ToList();
        // Stored items without a rule join with the default limit. With a rule for A and both A
        // and B in store, A shows its own limit and B the default.
        var stored = machine.GetOutputBackpack().GetOrderedStacks(0)
            .Select(stack => stack.ItemName).Where(name => !m_StorageDesc.ContainsKey(name)).Distinct();
        entries.AddRange(stored.Select(name => (name, DefaultLimit)));
        // Sorting by name keeps cells from changing places when rules are added or stacks move.
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        this.RefreshDynamicList(entries);
    }

    /// <summary>
    /// Lists the whole catalogue except internal items, cheapest first, with the default standing
    /// in where an item has no rule.
    /// </summary>
    public void RefreshItemFilterByAll() => this.RefreshDynamicList(
    [
        .. TemplateMgr.Instance.ZoItems.Values.Where(item => !item.IsInternalItem())
            .OrderBy(item => item.BasePrice)
            .Select(item => (item.UniqueName, m_StorageDesc.TryGetValue(item.UniqueName, out var own) ? own : DefaultLimit)),
    ]);

    public override void OnRefreshItem((string ItemName, float Limit) itemData, SceneObject child, int childIndex) =>
        SetItemFilterView(child.Require<ItemStackView>(), itemData.ItemName, itemData.Limit);

    public void SetItemFilterView(ItemStackView cell, string itemName, float limit)
    {
        if (ZoItem.Find(itemName) is null)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get ZoItem From Template By Name {itemName}");
            return;
        }

        // Has to come before ShowLimit, which replaces the count and price lines of the cell with
        // the limit.
        cell.Refresh(new ItemStack(itemName, 1));
        var shown = Math.Max(0, limit);
        // A limit of 10000 is still shown as a number and anything above it as unlimited; the cast
        // drops fractions, so 12.9 shows as 12.
        ShowLimit(cell, shown > ShownAsUnlimited ? GlobalCfg.GetText("无限") : $"{(int)shown}");
        ShowToggle(cell, shown > 0);
        cell.SetOnQuickClick(() => OnFilterQuickBtn(itemName));
        cell.SetSelected(itemName == m_SelectItemFilter);
        cell.OnClick = () => PickItem(itemName);
    }

    public void OnFilterQuickBtn(string name)
    {
        if (name == ZoBackpack.AllItemTag)
        {
            // Writes one value to the default and to every rule in the copy, so single limits are
            // lost: default 0 and A at 5 both become Open.
            var value = DefaultLimit > 0 ? 0 : Open;
            // The pairs are gathered into a list first, because SetStorageDesc writes to the
            // dictionary whose keys are read here.
            SetStorageDesc([.. m_StorageDesc.Keys.Select(key => (key, value))]);
            return;
        }

        var current = m_StorageDesc.TryGetValue(name, out var own) ? own : DefaultLimit;
        // A toggle knows just closed and Open: an item limited to 50 goes to 0, and the next click
        // gives it Open, not 50.
        SetStorageDesc([(name, current > 0 ? 0 : Open)]);
    }

    public void OnAdjusterCountChange(int old, int count)
    {
        if (m_SelectItemFilter is { } item)
            SetStorageDesc([(item, Math.Max(count, 0))]);
    }

    public void SetStorageDesc(List<(string ItemName, float Limit)> pairs)
    {
        foreach (var (name, limit) in pairs)
            m_StorageDesc[name] = limit;
        RefreshFilterList();
    }

    /// <summary>Sends the filter, leaving out what only repeats the default.</summary>
    public void OnSaveConfig()
    {
        if (!TryGetStorageItemMachine(out var item, out _))
            return;

        // The default goes in first and rules about equal to it are skipped: with default 0, A at
        // 0 and B at 50, the message holds the default and B.
        var dict = new Dictionary<string, float> { [ZoBackpack.AllItemTag] = DefaultLimit };
        foreach (var (name, limit) in m_StorageDesc)
        {
            if (name != ZoBackpack.AllItemTag && !ZoTools.Approximately(limit, DefaultLimit))
                dict[name] = limit;
        }

        RoomClient.SendToServer(new ToAnyUpdateStorageDesc { DescDict = dict, ItemUuid = item.uuid },
            ZoMessageType.TO_ANY_UPDATE_STORAGE_DESC, isOrigin: true);
        UIManager.instance.ShowTip("已保存");
    }

    protected override void Started()
    {
        s_Model = this.GetModel<DesktopPlayModel>();
        if (!TryGetStorageItemMachine(out var storage, out var machine))
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Storage Machine");
            UIManager.instance.Back();
            return;
        }

        // A new dictionary keeps edits away from the machine's own rules until they are saved.
        // Without a formula or tags it starts empty, and RefreshFilterList then logs an error and
        // goes back.
        m_StorageDesc = new(machine.Formulas.FirstOrDefault()?.ExpectedInputTags ?? []);
        m_SelectedCate = QuickCate;
        // Clears the cell and so runs before RefreshFilterList, which draws the toggle on it.
        SetUpAllFilterView();
        InitCategoryBtnList();
        RefreshFilterList();

        // A typed limit counts like a stepped one: both change the text, and every change reaches the filter.
        countAdjuster.Reset(0, OnCountText, LargestLimit, 0);
        saveConfigBtn.OnButtonClicked = _ => OnSaveConfig();
        // Stored items are part of the quick list, so a change in this storage redraws it; unsaved
        // edits stay, as the rules are not read again.
        this.SubscribeEvent<ToAnyChangeBackpack>(change =>
        {
            if (change.Desc.BackpackDesc.OwnerUuid == storage.uuid)
                RefreshFilterList();
        });
    }

    private void SetUpAllFilterView()
    {
        allFilterView.Clear();
        allFilterView.itemIcon.Picture = QuickIcons.Everything;
        allFilterView.itemLabel.LoadText(ZoBackpack.AllItemTag);
        allFilterView.SetOnQuickClick(() => OnFilterQuickBtn(ZoBackpack.AllItemTag));
        ShowLimit(allFilterView, "");
    }

    /// <summary>
    /// Text that is no whole number leaves the rule as it is, so emptying the field does not close
    /// the item.
    /// </summary>
    private void OnCountText(string text)
    {
        if (!m_IsSettingCount && int.TryParse(text, out var count))
            OnAdjusterCountChange(0, count);
    }

    private void PickItem(string itemName)
    {
        m_SelectItemFilter = itemName;
        // Moves the mark on the existing cells, with no need to rebuild the list.
        foreach (var cell in itemFilterRoot.Owner.LiveChildren().Select(child => child.Require<ItemStackView>()))
            cell.SetSelected(cell.Stack?.ItemName == itemName);
        // Without the flag, resetting the text to 0 would come back through OnCountText and close
        // the item just picked.
        m_IsSettingCount = true;
        countAdjuster.CountInput.Text = "0";
        m_IsSettingCount = false;
    }

    /// <summary>
    /// Picking the current category again marks the buttons but skips the rebuild.
    /// </summary>
    private void PickCategory(string key)
    {
        var changed = key != m_SelectedCate;
        m_SelectedCate = key;
        MarkCategory();
        if (changed)
            RefreshItemFilter();
    }

    private void MarkCategory()
    {
        foreach (var (key, button) in m_CateButtons)
            button.zoBtn.btnImg.IsSelected = key == m_SelectedCate;
    }

    private void ShowToggle(ItemStackView cell, bool isOpen)
    {
        cell.quickBtnImg.Picture = isOpen ? QuickIcons.Check : QuickIcons.Cross;
        cell.quickBtnImg.Color = isOpen ? checkColor : uncheckColor;
        cell.quickBtn.Hint(isOpen ? "禁止存放" : "允许存放");
    }

    /// <summary>The cell's value line shows the limit; its coin, which marks a price, goes.</summary>
    private static void ShowLimit(ItemStackView cell, string text)
    {
        cell.itemCount.Text = "";
        cell.itemPrice.Text = text;
        // The coin is taken to be the first child beside the price text; if the price text itself
        // comes first, nothing is hidden.
        if (cell.itemPrice.Owner.Parent?.Children.FirstOrDefault() is { } coin && coin != cell.itemPrice.Owner)
            coin.IsActive = false;
    }
}
