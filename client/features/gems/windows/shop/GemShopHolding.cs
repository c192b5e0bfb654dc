using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The gem shop's holding tab: the player's gems by kind, filtered by shape, and the chosen kind's options or its
/// level-up with the material it asks; after a level-up the new level's kind is chosen. A change of what the tab
/// shows keeps the chosen row while its kind is held; a new filter starts from its first row. The gear inventory
/// opens from here without its forge button.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class GemShopHolding : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<GemHoldingItem, GemData>
{
    public const string Dropdown = "sys_dropdown_tab";
    public const string GemList = "sys_gem_list";
    public const string EmptyText = "sys_gem_empty_text";
    public const string GemSlot = "sys_gem_slot";
    public const string SelectedGemSlot = "sys_selected_gem_slot";
    public const string NameBeforeText = "sys_gem_name_before_text";
    public const string NameAfterText = "sys_gem_name_after_text";
    public const string ArrowImage = "sys_arrow_image";
    public const string SubMenus = "sys_sub_menus";
    public const string CommonToggle = "sys_common_toggle";
    public const string LevelupToggle = "sys_levelup_toggle";
    public const string LevelupButton = "sys_levelup_button";
    public const string InventoryButton = "sys_lord_gear_inventory_button";
    public const string Components = "sys_components";
    public const string NoGemKey = "$str_ui_no_gem_information";
    public const string NotEnoughKey = "$str_ui_title_not_enough_item";

    /// <summary>The filter's items and the shape each shows; none shows every shape.</summary>
    public static readonly (string Key, GemType? Type)[] Filters =
        [("$str_ui_all", null), ("$str_ui_pentagon", GemType.Pentagon), ("$str_ui_square", GemType.Square), ("$str_ui_triangle", GemType.Triangle), ("$str_ui_circle", GemType.Circle)];

    private static readonly GemType[] ShapeOrder = [GemType.Pentagon, GemType.Square, GemType.Triangle, GemType.Circle];

    private long _selectedGemDataKeyOnLevelup;

    // A level-up succeeded since the last redraw: its new kind is chosen over the row chosen before.
    private bool _levelledUp;

    public enum SubTab
    {
        Common = 0,
        Levelup = 1,
    }

    public IReadOnlyList<GemHoldingItem> Rows => List.GetAllEntries<GemHoldingItem>(GemList);

    public GemType? SelectedGemType => Find<Engine.UI.Controls.Dropdown>(Dropdown) is { Value: > 0 and < 5 } dropdown ? Filters[dropdown.Value].Type : null;

    /// <summary>The player's gems of the filter's shape (set in gear or not), by kind.</summary>
    public IEnumerable<IGrouping<long, Gem>> GemsByGroup => Group(My.User?.GemCenter.All ?? [], SelectedGemType);

    /// <summary>The gems of the shape (every shape for none), by kind.</summary>
    public static IEnumerable<IGrouping<long, Gem>> Group(IEnumerable<Gem> gems, GemType? shape) =>
        (gems ?? []).Where(gem => !gem.Record.Deleted && (shape is null || gem.Data?.Type == shape)).GroupBy(static gem => gem.Record.DataKey);

    public long SelectedGemDataKey => SelectedKey(Rows);

    public Gem? Gem => GemShopRows.Held(SelectedGemDataKey);

    public GemData? LevelupGemData => GemShopRows.NextLevel(Gem?.Data);

    public SubTab Tab => Find<ToggleGroup>(SubMenus)?.ActiveToggles().FirstOrDefault() is not { } on || on.SceneObject.Name == CommonToggle ? SubTab.Common : SubTab.Levelup;

    /// <summary>Highest tier first, then highest level, then pentagon, square, triangle, circle.</summary>
    public static IEnumerable<GemHoldingItem> Sorted(IEnumerable<GemHoldingItem> rows) =>
        (rows ?? []).OrderByDescending(static r => r.GemData?.Tier ?? 0).ThenByDescending(static r => r.GemData?.Level ?? 0)
            .ThenBy(static r => Array.IndexOf(ShapeOrder, r.GemData?.Type ?? GemType.Blocked));

    public override bool Verify() => base.Verify() && UiParameterContainer.GemShopTab == GemShop.Tab.Holding;

    public IEnumerable<GemData> GetAddedValues(IEnumerable<GemHoldingItem> entries)
    {
        var shown = entries.Select(static e => e.GemData?.Key).ToHashSet();
        return GemsByGroup.Select(static g => g.First().Data).OfType<GemData>().Where(row => !shown.Contains(row.Key));
    }

    public IEnumerable<GemHoldingItem> GetRemovedEntries(IEnumerable<GemHoldingItem> entries)
    {
        var kinds = GemsByGroup.Select(static g => g.Key).ToHashSet();
        return entries.Where(e => e.GemData is not { } row || !kinds.Contains(row.Key));
    }

    public void OnAdded(GemHoldingItem entry, GemData value)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.GemData = value;
        entry.OnToggle = OnClickSlot;
        entry.ToggleGroup = Find<ToggleGroup>(GemList);
    }

    protected override void OnInitialize()
    {
        GemShopTabs.Prepare(this, () =>
        {
            _selectedGemDataKeyOnLevelup = 0;
            SetToggle(CommonToggle, true);
            Redraw(keepChoice: false);
        });
        List.Add<GemShopGemInfo>(Components);
        List.Add<GemShopGemLevelupInfo>(Components);
        List.Add<GemShopLevelupMaterial>(Components);
        foreach (var toggle in new[] { CommonToggle, LevelupToggle })
        {
            AddToggleClickHandler(toggle, OnClickSubTab);
        }

        AddButtonClickHandler(LevelupButton, OnClickLevelup);
        OnDraw += () => SetButtonEnable(LevelupButton, !UserGemEvolution.Awaiting);
        AddButtonClickHandler(InventoryButton, OnClickLordGearInventory);
        OnActivated += () =>
        {
            if (Gem is null)
            {
                SetToggle(CommonToggle, true);
            }

            return true;
        };
        OnUpdate += () => Redraw(keepChoice: true);
    }

    // The row chosen: a level-up's new kind, else the row chosen before while its kind is still listed, else the kind
    // remembered from the last level-up, else the first row of the filter. The rows as sorted serve the rest of the
    // redraw: each look at the list's rows walks every row's objects.
    private void Redraw(bool keepChoice)
    {
        UiParameterContainer.GemShopHoldingSubTab = Tab;
        var chosen = keepChoice && !_levelledUp ? ChosenRow(Rows)?.GemData?.Key : null;
        _levelledUp = false;
        List.UpdateEntries(GemList, this);
        IReadOnlyList<GemHoldingItem> sorted = [];
        List.Sort<GemHoldingItem>(GemList, rows => sorted = [.. Sorted(rows)]);
        var shape = SelectedGemType;
        var (shown, again, remembered, first) = (false, default(GemHoldingItem), default(GemHoldingItem), default(GemHoldingItem));
        foreach (var row in sorted)
        {
            if (row.SceneObject is not { ActiveSelf: true, IsDestroyRequested: false })
            {
                continue;
            }

            shown = true;
            var key = row.GemData?.Key;
            again ??= chosen is { } kept && key == kept ? row : null;
            remembered ??= _selectedGemDataKeyOnLevelup != 0 && key == _selectedGemDataKeyOnLevelup ? row : null;
            first ??= shape is null || row.GemData?.Type == shape ? row : null;
        }

        SetActive(EmptyText, !shown);
        (again ?? remembered ?? first)?.SetToggleOn(true);
        DrawSelectedGem(sorted);
    }

    private static GemHoldingItem? ChosenRow(IReadOnlyList<GemHoldingItem> rows) => rows.FirstOrDefault(static r => r.SceneObject.ActiveSelf && r.Selected);

    private long SelectedKey(IReadOnlyList<GemHoldingItem> rows) => ChosenRow(rows)?.GemData?.Key ?? _selectedGemDataKeyOnLevelup;

    private void OnClickSlot(long dataKey) => DrawSelectedGem(Rows);

    private void OnClickSubTab(bool isOn)
    {
        if (isOn)
        {
            DrawSelectedGem(Rows);
        }
    }

    // The gem shop stays open beneath the inventory, which then offers no way to the forge.
    private static void OnClickLordGearInventory()
    {
        UiParameterContainer.InactiveForgeButtonOnLordGearInventory = true;
        UiSystem.Required.Open<LordGearInventory>();
    }

    // The list's rows in their order.
    private void DrawSelectedGem(IReadOnlyList<GemHoldingItem> rows)
    {
        var tab = Tab;
        UiParameterContainer.GemShopHoldingSubTab = tab;
        var key = SelectedKey(rows);
        var gem = GemShopRows.Held(key);
        SetActive(GemSlot, gem is not null);
        Find<BaseGemSlot>(SelectedGemSlot)?.Set(gem);
        var next = GemShopRows.NextLevel(gem?.Data);
        var levelup = tab == SubTab.Levelup;
        DrawName(gem, next, levelup);
        SetActive(LevelupButton, levelup && gem is not null && next is not null);
        SetActive(SubMenus, gem is not null);
        UiParameterContainer.GemShopGemDataKey = key;
        List.Open<GemShopGemInfo>(Components);
        List.Open<GemShopGemLevelupInfo>(Components);
        List.Open<GemShopLevelupMaterial>(Components);
    }

    private void DrawName(Gem? gem, GemData? next, bool levelup)
    {
        SetActive(ArrowImage, levelup && next is not null);
        SetActive(NameAfterText, levelup && next is not null);
        if (gem is null)
        {
            SetLabelLocalString(NameBeforeText, NoGemKey);
        }
        else
        {
            SetLabelText(NameBeforeText, gem.NameWithLevel);
            if (levelup)
            {
                SetLabelText(NameAfterText, string.Format(CultureInfo.CurrentCulture, "{0} +{1}", LocaleStringSystem.Text(gem.Data?.Str_name ?? string.Empty), (gem.Data?.Level ?? 0) + 1));
            }
        }
    }

    private void OnClickLevelup()
    {
        if (Gem is not { Data: not null } gem || LevelupGemData is not { } next || UserGemEvolution.Awaiting)
        {
            return;
        }

        if (LordGearMaterials.Quantity(next.GemNeedStackableDataKey) < next.GemNeedStackableQuantity)
        {
            UiSystem.Required.ShowMessage(NotEnoughKey);
            return;
        }

        PlayCommand<UserGemEvolution>(
            _ =>
            {
                _selectedGemDataKeyOnLevelup = next.Key;
                _levelledUp = true;
                Redraw(keepChoice: true);
            },
            null,
            gem);
    }
}
