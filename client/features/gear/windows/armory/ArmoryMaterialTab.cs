using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The armory's material tab: the gear and gem materials the player holds, narrowed by kind, one shown in detail.</summary>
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

    public IReadOnlyList<MaterialSlotItem> Rows => [.. List.GetAllEntries<MaterialSlotItem>(MaterialList).Where(static r => !r.SceneObject.IsDestroyed)];

    public IReadOnlyList<MaterialSlotItem> ShownRows => [.. Rows.Where(static r => r.SceneObject.ActiveSelf)];

    /// <summary>The first shown row whose toggle is on.</summary>
    public MaterialSlotItem? SelectedRow => ShownRows.FirstOrDefault(static r => r.Selected);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.StackableListening = true;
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

    private void SyncRows()
    {
        var kept = new List<MaterialSlotItem>();
        foreach (var row in Rows)
        {
            if (row.Stackable is not { Quantity: >= 1 })
            {
                // Hidden at once: the row's object only goes at the end of the frame, and must not count as selected till then.
                row.SceneObject.SetActive(false);
                row.Shutdown();
                continue;
            }

            kept.Add(row);
        }

        var listed = kept.Select(static r => r.Stackable).ToHashSet();
        var group = Find<ToggleGroup>(MaterialList);
        foreach (var item in ListedItems.Where(i => !listed.Contains(i)).OrderBy(static i => i.DataKey))
        {
            if (List.Add<MaterialSlotItem>(MaterialList, row =>
                {
                    row.Stackable = item;
                    row.ToggleGroup = group;
                    row.OnToggled += OnRowToggled;
                }) is not { } row)
            {
                break;
            }

            row.SceneObject.SetActive(true);
            row.Open();
            kept.Add(row);
        }

        List.Sort<MaterialSlotItem>(MaterialList, _ => kept.OrderBy(static r => r.Stackable?.DataKey ?? 0));
    }

    private void OnCategoryChanged(int index)
    {
        SetLabelText(SelectText, ArmoryFilters.Materials.Text(index));
        var category = ArmoryFilters.Materials.ValueOf(index, Logger);
        UiParameterContainer.StackableCategoryType = category;
        foreach (var row in Rows)
        {
            row.SceneObject.SetActive(category is null || row.Stackable?.Category == category);
        }

        if (ShownRows.FirstOrDefault() is { } first)
        {
            OnRowToggled(first, true);
        }

        DrawBlocks();
    }

    private void Redraw()
    {
        SyncRows();
        var category = UiParameterContainer.StackableCategoryType;
        if (!ShownRows.Any(r => r.Selected && (category is null || r.Stackable?.Category == category)) && ShownRows.FirstOrDefault() is { } first)
        {
            OnRowToggled(first, true);
        }

        DrawBlocks();
    }

    private void DrawBlocks()
    {
        SetActive(EmptyArea, ShownRows.Count == 0);
        var selected = SelectedRow is not null;
        SetActive(DetailArea, selected);
        SetActive(NotSelectedArea, !selected);
    }

    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn) => OnRowToggled(row, isOn);

    private void OnRowToggled(SubUiBehaviour row, bool isOn)
    {
        if (!isOn || row is not MaterialSlotItem { Stackable: { } item } material)
        {
            return;
        }

        material.Select = true;
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(item.Data?.Rarity ?? default));
        SetImage(ItemImage, item.Data?.IconPath);
        SetLabelText(NameText, item.Title);
        SetLabelText(DescriptionText, item.Description);
        SetLabelText(CountText, "x " + UiHelper.ConvertQuantityToString(item.Quantity));
        DrawBlocks();
    }
}
