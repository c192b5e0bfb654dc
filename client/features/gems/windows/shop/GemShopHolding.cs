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

    public long SelectedGemDataKey => ChosenRow()?.GemData?.Key ?? _selectedGemDataKeyOnLevelup;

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
    // remembered from the last level-up, else the first row of the filter.
    private void Redraw(bool keepChoice)
    {
        UiParameterContainer.GemShopHoldingSubTab = Tab;
        var chosen = keepChoice && !_levelledUp ? ChosenRow()?.GemData?.Key : null;
        _levelledUp = false;
        List.UpdateEntries(GemList, this);
        List.Sort<GemHoldingItem>(GemList, Sorted);
        var rows = Rows.Where(static r => r.SceneObject is { ActiveSelf: true, IsDestroyRequested: false }).ToList();
        SetActive(EmptyText, rows.Count == 0);
        var shape = SelectedGemType;
        (rows.FirstOrDefault(r => chosen is { } key && r.GemData?.Key == key)
            ?? rows.FirstOrDefault(r => r.GemData?.Key == _selectedGemDataKeyOnLevelup && _selectedGemDataKeyOnLevelup != 0)
            ?? rows.FirstOrDefault(r => shape is null || r.GemData?.Type == shape))?.SetToggleOn(true);
        DrawSelectedGem();
    }

    private GemHoldingItem? ChosenRow() => Rows.FirstOrDefault(static r => r.SceneObject.ActiveSelf && r.Selected);

    private void OnClickSlot(long dataKey) => DrawSelectedGem();

    private void OnClickSubTab(bool isOn)
    {
        if (isOn)
        {
            DrawSelectedGem();
        }
    }

    // The gem shop stays open beneath the inventory, which then offers no way to the forge.
    private static void OnClickLordGearInventory()
    {
        UiParameterContainer.InactiveForgeButtonOnLordGearInventory = true;
        UiSystem.Required.Open<LordGearInventory>();
    }

    private void DrawSelectedGem()
    {
        var tab = Tab;
        UiParameterContainer.GemShopHoldingSubTab = tab;
        var gem = Gem;
        SetActive(GemSlot, gem is not null);
        Find<BaseGemSlot>(SelectedGemSlot)?.Set(gem);
        var next = LevelupGemData;
        var levelup = tab == SubTab.Levelup;
        DrawName(gem, next, levelup);
        SetActive(LevelupButton, levelup && gem is not null && next is not null);
        SetActive(SubMenus, gem is not null);
        UiParameterContainer.GemShopGemDataKey = SelectedGemDataKey;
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
