using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The armory's gem tab: every gem the player holds, set in gear or loose (one row per kind), narrowed by shape, one
/// shown with its picture, name, description and options. It only shows; acting on gems is the gem window's.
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

    private readonly GemRows _gems;

    public ArmoryGemTab() => _gems = new GemRows(this, GemList);

    public IReadOnlyList<GemEntry> Rows => _gems.All;

    public IReadOnlyList<GemEntry> ShownRows => _gems.Shown;

    public GemEntry? SelectedRow => _gems.Selected;

    public IReadOnlyList<GemOptionEntry> OptionRows => GearDetailSections.Rows<GemOptionEntry>(this, OptionList);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        Listener.StackableListening = true;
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

    private void GemList_SyncItem() => _gems.Sync(Find<ToggleGroup>(GemList), GemItem_OnToggled);

    private void ApplyFilter(Data.GemType? shape)
    {
        foreach (var row in Rows)
        {
            row.SceneObject.SetActive(shape is null || row.Gem?.Data?.Type == shape);
        }
    }

    private void ArmoryGemWindow_OnTabValueChanged(int index)
    {
        SetLabelText(SelectText, ArmoryFilters.Shapes.Text(index));
        var shape = ArmoryFilters.Shapes.ValueOf(index, Logger);
        UiParameterContainer.SelectedGemType = shape;
        ApplyFilter(shape);
        if (ShownRows.FirstOrDefault() is { } first)
        {
            Select(first);
        }

        ArmoryGemWindow_OnOffUIbyState();
    }

    private void ArmoryGemWindow_OnUpdate()
    {
        GemList_SyncItem();
        var shape = UiParameterContainer.SelectedGemType;
        var shown = ShownRows;
        if (!shown.Any(r => r.Selected && r.Gem is not null && (shape is null || r.Gem.Data?.Type == shape)) && shown.Count > 0)
        {
            Select(shown[0]);
        }
        else if (SelectedRow is { } selected)
        {
            GemItem_LeftInfo_Update(selected);
        }

        ArmoryGemWindow_OnOffUIbyState();
        SetLabelQuantity(MaterialQuantityText, My.User?.StackableCenter.FindByDataKey(GemMaterialKey)?.Quantity ?? 0);
    }

    private void ArmoryGemWindow_OnOffUIbyState()
    {
        SetActive(EmptyArea, ShownRows.Count == 0);
        var selected = SelectedRow is not null;
        SetActive(PanelArea, selected);
        SetActive(NotSelectedArea, !selected);
    }

    private void GemItem_OnToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && row is GemEntry gem)
        {
            Select(gem);
        }
    }

    private void Select(GemEntry row)
    {
        row.Select = true;
        GemItem_LeftInfo_Update(row);
        if (row.Gem?.Data is { } data)
        {
            GemItem_SetGemOptionList(data);
        }
    }

    private void GemItem_SetGemOptionList(Data.GemData data) => GemOptionEntry.Refill(this, OptionList, data.GetOptions().Select(static o => (o.Type, o.Value, 0f)));

    private void GemItem_LeftInfo_Update(GemEntry row)
    {
        if (row.Gem?.Data is not { } data)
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
