using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The armory's gem tab: every gem the player holds, set in gear or loose (one row per kind), narrowed by shape, one
/// shown with its picture, name, description and options. It only shows; acting on gems is the gem window's. Only the
/// shown gems in view have rows, so the opening and a scroll cost the rows on screen however many gems are held.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ArmoryGemTab : ArmoryWindow
{
    public const string GemList = "sys_gem_list";
    public const string OptionList = "sys_gem_option_area_list";
    public const string EmptyArea = "sys_empty_gem";
    public const string PanelArea = "left";
    public const string NotSelectedArea = "sys_not_selected_gem";
    public const string SelectedIcon = "sys_selected_gem_icon";
    public const string SelectedIconBackground = "sys_select_gem_icon_bg_image";
    public const string EnchantText = "sys_selected_gem_enchant_text";
    public const string NameText = "sys_gem_info_seleted_name_text";
    public const string DescText = "sys_gem_info_seleted_desc_text";
    public const string MaterialQuantityText = "sys_material_quantity_text";
    public const string EquipButton = "sys_equip_button";
    public const long GemMaterialKey = 553001;

    /// <summary>The gem material's picture beside its count, in the gem window and the gear choice.</summary>
    public const string MaterialIcon = "sys_material_icon";

    /// <summary>The picture of the gem material, from its item row; none before the tables are read.</summary>
    public static string? MaterialIconPath => DataManager.Required.DataCaches.Stackable.Find(GemMaterialKey)?.IconPath;

    private ChosenRows<Gem, GemEntry> _gems = null!;
    private (long Changes, long User)? _syncedAt;

    /// <summary>The rows of the shown gems in view, in list order: a gem the filter hides has no row.</summary>
    public IReadOnlyList<GemEntry> Rows => _gems.Rows;

    /// <summary>The rows of the shown gems in view, in list order.</summary>
    public IReadOnlyList<GemEntry> ShownRows => _gems.Rows;

    /// <summary>Every gem listed (one of each kind of loose gems), in list order, shown or not.</summary>
    public IReadOnlyList<Gem> ListedGems => _gems.Listed;

    /// <summary>The gems the filter lets show, in list order, in view or not.</summary>
    public IReadOnlyList<Gem> ShownGems => _gems.Shown;

    /// <summary>The chosen gem's row, while it is in view.</summary>
    public GemEntry? SelectedRow => _gems.ChosenRow;

    /// <summary>The chosen gem, always a shown one.</summary>
    public Gem? SelectedGem => _gems.Chosen;

    /// <summary>Scrolls the list to the shown gem, as the player would, and gives its row.</summary>
    public GemEntry? ScrollTo(Gem gem) => _gems.ScrollTo(gem);

    public IReadOnlyList<GemOptionEntry> OptionRows => GearDetailSections.Rows<GemOptionEntry>(this, OptionList);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        Listener.StackableListening = true;
        _gems = new ChosenRows<Gem, GemEntry>(this, GemList, ArmoryGearForgeTab.CombatScroll, ArmoryTemplates.RowHeight, ArmoryTemplates.RowSpacing, static (row, gem) => row.Gem = gem, Select);
        AddScrollRectChangeHandler(ArmoryGearForgeTab.CombatScroll, _ => _gems.Refresh());
        InitializeFamily(ArmoryFilters.Shapes.TabList, ArmoryGemWindow_OnTabValueChanged);
        AddClosingButtonClickHandler(GearTabButton, static () => UiSystem.Required.Open<ArmoryGearTab>());
        AddClosingButtonClickHandler(MaterialTabButton, static () => UiSystem.Required.Open<ArmoryMaterialTab>());
        AddClosingButtonClickHandler(EquipButton, static () => UiSystem.Required.Open<ArmoryGemUse>());
        OnActivated += ArmoryGemWindow_OnActivated;
        OnUpdate += ArmoryGemWindow_OnUpdate;
    }

    protected override void SubscribeBackAndClose()
    {
        OnBack += ArmoryGemWindow_OnBack;
        OnClose += ArmoryGemWindow_OnClose;
    }

    private bool ArmoryGemWindow_OnBack() => ArmoryWindow_OnBack();

    private static bool ArmoryGemWindow_OnClose() => ArmoryWindow_OnClose();

    private bool ArmoryGemWindow_OnActivated()
    {
        GemList_SyncItem();
        ArmoryGemWindow_GemTypeForceClick(UiParameterContainer.SelectedGemType);
        return true;
    }

    /// <summary>Shows the shape filter the window opens on; the drop-down follows it.</summary>
    private void ArmoryGemWindow_GemTypeForceClick(Data.GemType? shape)
    {
        ForceTab(ArmoryFilters.Shapes.IndexOf(shape, Logger));
        ApplyFilter(shape);
    }

    // A list drawn at the gems' present change count holds them all: the walk over the gems is skipped.
    private void GemList_SyncItem()
    {
        var at = (GameManager.Required.Managers.GemManager.Changes, My.UserInstanceId);
        if (_syncedAt != at)
        {
            GemListSync.Update(_gems.Listed, My.User?.GemCenter.All ?? []);
            _syncedAt = at;
        }

        ApplyFilter(UiParameterContainer.SelectedGemType);
    }

    private void ApplyFilter(Data.GemType? shape) => _gems.Show(shape is null ? null : gem => gem.Data?.Type == shape);

    private void ArmoryGemWindow_OnTabValueChanged(int index)
    {
        SetLabelText(SelectText, ArmoryFilters.Shapes.Text(index));
        var shape = ArmoryFilters.Shapes.ValueOf(index, Logger);
        UiParameterContainer.SelectedGemType = shape;
        ApplyFilter(shape);
        if (_gems.Shown.Count > 0)
        {
            _gems.Choose(_gems.Shown[0]);
        }

        ArmoryGemWindow_OnOffUIbyState();
    }

    private void ArmoryGemWindow_OnUpdate()
    {
        GemList_SyncItem();
        var shape = UiParameterContainer.SelectedGemType;
        var selected = _gems.Chosen;
        if ((selected is null || (shape is not null && selected.Data?.Type != shape)) && _gems.Shown.Count > 0)
        {
            _gems.Choose(_gems.Shown[0]);
        }
        else if (selected is not null)
        {
            GemItem_LeftInfo_Update(selected);
        }

        ArmoryGemWindow_OnOffUIbyState();
        SetLabelQuantity(MaterialQuantityText, My.User?.StackableCenter.FindByDataKey(GemMaterialKey)?.Quantity ?? 0);
    }

    private void ArmoryGemWindow_OnOffUIbyState()
    {
        SetActive(EmptyArea, _gems.Shown.Count == 0);
        var selected = _gems.Chosen is not null;
        SetActive(PanelArea, selected);
        SetActive(NotSelectedArea, !selected);
    }

    // The chosen gem in the panel, its row switched on by the player or by the tab.
    private void Select(Gem gem)
    {
        GemItem_LeftInfo_Update(gem);
        if (gem.Data is { } data)
        {
            GemItem_SetGemOptionList(data);
        }
    }

    private void GemItem_SetGemOptionList(Data.GemData data) => GemOptionEntry.Refill(this, OptionList, data.GetOptions().Select(static o => (o.Type, o.Value, 0f)));

    private void GemItem_LeftInfo_Update(Gem gem)
    {
        if (gem.Data is not { } data)
        {
            return;
        }

        SetImage(SelectedIcon, data.IconPath);
        SetImage(SelectedIconBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetLabelText(EnchantText, GemEntry.LevelMark(data.Level));
        SetLabelText(NameText, LocaleStringSystem.Text(data.Str_name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(data.Str_desc ?? string.Empty));
    }
}
