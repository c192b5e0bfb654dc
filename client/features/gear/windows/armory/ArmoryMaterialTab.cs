using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The armory's material tab: the gear and gem materials the player holds, narrowed by kind, one shown in detail. Only
/// the shown kinds in view have rows, so the opening and a scroll cost the rows on screen however many kinds are held.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ArmoryMaterialTab : ArmoryWindow
{
    public const string MaterialList = "sys_material_list";
    public const string EmptyArea = "sys_empty_material";
    public const string DetailArea = "left";
    public const string NotSelectedArea = "sys_not_selected_material";
    public const string RarityImage = "sys_item_rarity_image";
    public const string ItemImage = "sys_item_image";
    public const string NameText = "sys_item_name_text";
    public const string DescriptionText = "sys_item_desc_text";
    public const string CountText = "sys_item_count_text";

    /// <summary>The items the tab lists: held at least once, of the armory page.</summary>
    public static IEnumerable<Stackable> ListedItems =>
        My.Stackables.Where(static item => item.Quantity >= 1 && item.Data is { PageCode: PageCode.Armory });

    private ChosenRows<Stackable, MaterialSlotItem> _items = null!;

    /// <summary>The rows of the shown kinds in view, in list order: a kind the filter hides has no row.</summary>
    public IReadOnlyList<MaterialSlotItem> Rows => _items.Rows;

    /// <summary>The rows of the shown kinds in view, in list order.</summary>
    public IReadOnlyList<MaterialSlotItem> ShownRows => _items.Rows;

    /// <summary>Every kind listed, in list order, shown or not.</summary>
    public IReadOnlyList<Stackable> ListedKinds => _items.Listed;

    /// <summary>The kinds the filter lets show, in list order, in view or not.</summary>
    public IReadOnlyList<Stackable> ShownKinds => _items.Shown;

    /// <summary>The chosen kind's row, while it is in view.</summary>
    public MaterialSlotItem? SelectedRow => _items.ChosenRow;

    /// <summary>The chosen kind, always a shown one.</summary>
    public Stackable? SelectedItem => _items.Chosen;

    /// <summary>Scrolls the list to the shown kind, as the player would, and gives its row.</summary>
    public MaterialSlotItem? ScrollTo(Stackable item) => _items.ScrollTo(item);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.StackableListening = true;
        _items = new ChosenRows<Stackable, MaterialSlotItem>(this, MaterialList, ArmoryGearForgeTab.CombatScroll, ArmoryTemplates.RowHeight, ArmoryTemplates.RowSpacing, static (row, item) => row.Stackable = item, Show);
        AddScrollRectChangeHandler(ArmoryGearForgeTab.CombatScroll, _ => _items.Refresh());
        InitializeFamily(ArmoryFilters.Materials.TabList, OnCategoryChanged);
        AddClosingButtonClickHandler(GearTabButton, static () => UiSystem.Required.Open<ArmoryGearTab>());
        AddClosingButtonClickHandler(GemTabButton, static () => UiSystem.Required.Open<ArmoryGemTab>());
        OnActivated += () =>
        {
            SyncRows();
            ForceTab(ArmoryFilters.Materials.IndexOf(UiParameterContainer.StackableCategoryType, Logger));
            return true;
        };
        OnUpdate += Redraw;
    }

    // Kinds used up leave the list, kinds newly held come in; the list stays in item key order.
    private void SyncRows()
    {
        var listed = _items.Listed;
        listed.RemoveAll(static item => item.Quantity < 1);
        var known = listed.ToHashSet();
        var added = false;
        foreach (var item in ListedItems.Where(i => !known.Contains(i)).OrderBy(static i => i.DataKey))
        {
            listed.Add(item);
            added = true;
        }

        if (added)
        {
            var ordered = listed.OrderBy(static item => item.DataKey).ToList();
            listed.Clear();
            listed.AddRange(ordered);
        }

        ShowCategory(UiParameterContainer.StackableCategoryType);
    }

    private void ShowCategory(StackableCategoryType? category) => _items.Show(category is null ? null : item => item.Category == category);

    private void OnCategoryChanged(int index)
    {
        SetLabelText(SelectText, ArmoryFilters.Materials.Text(index));
        var category = ArmoryFilters.Materials.ValueOf(index, Logger);
        UiParameterContainer.StackableCategoryType = category;
        ShowCategory(category);
        if (_items.Shown.Count > 0)
        {
            _items.Choose(_items.Shown[0]);
        }

        DrawBlocks();
    }

    private void Redraw()
    {
        SyncRows();
        if (_items.Chosen is null && _items.Shown.Count > 0)
        {
            _items.Choose(_items.Shown[0]);
        }

        DrawBlocks();
    }

    private void DrawBlocks()
    {
        SetActive(EmptyArea, _items.Shown.Count == 0);
        var selected = _items.Chosen is not null;
        SetActive(DetailArea, selected);
        SetActive(NotSelectedArea, !selected);
    }

    // The chosen kind in detail, its row switched on by the player or by the tab.
    private void Show(Stackable item)
    {
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(item.Data?.Rarity ?? default));
        SetImage(ItemImage, item.Data?.IconPath);
        SetLabelText(NameText, item.Title);
        SetLabelText(DescriptionText, item.Description);
        SetLabelText(CountText, "x " + UiHelper.ConvertQuantityToString(item.Quantity));
        DrawBlocks();
    }
}
