using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One group of the armory's forge tab: its picture, its name with how many of its pieces the player owns, a toggle
/// that folds its set rows, and one set row per set it names.
/// </summary>
public sealed class LordGearGroupEntry : SubUiBehaviour
{
    public const string IconToggle = "sys_icon_toggle";
    public const string SetIcon = "sys_set_icon";
    public const string InfoText = "sys_set_group_info_text";
    public const string RecipeList = "sys_recipe_list";
    public const float TitleHeight = 36f;
    public const float SetHeight = 128f;

    public LordGearForgeUiData? ForgeUIData { get; set; }

    public ToggleGroup? ParentToggleGroup { get; set; }

    public Action<long, bool>? RecipeToggleAction { get; set; }

    public IReadOnlyList<CraftRecipeList> Sets => List.GetAllEntries<CraftRecipeList>(RecipeList);

    /// <summary>Hides the group for no category; else shows it only for its own.</summary>
    public LordGearCategoryType? ActiveCategory
    {
        set => SceneObject.SetActive(value is { } category && ForgeUIData?.LordGearCategoryType == category);
    }

    /// <summary>The player's owned pieces of the group's sets, and the gear rows that are a piece of one of them.</summary>
    public (int Owned, int Pieces) Collection
    {
        get
        {
            var sets = (ForgeUIData?.LordGearSetKeys ?? []).Select(static key => DataManager.Required.DataCaches.LordGearSet.Find(key)).OfType<LordGearSetData>().ToList();
            var setKeys = sets.Select(static set => set.Key).ToHashSet();
            var pieceKeys = sets.SelectMany(static set => GearDetailSections.MemberOrder.Select(member => member(set))).ToHashSet();
            var owned = My.User?.LordGearCenter.All.Count(gear => gear.IsHave && gear.LordGearSetCenter.LordGearSetData?.Key is { } key && setKeys.Contains(key)) ?? 0;
            var pieces = DataManager.Required.DataCaches.LordGear.Values.Count(row => pieceKeys.Contains(row.Key));
            return (owned, pieces);
        }
    }

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        AddToggleClickHandler(IconToggle, isOn =>
        {
            foreach (var set in Sets)
            {
                set.SceneObject.SetActive(isOn);
            }

            Resize();
        });
        OnActivated += Activate;
        OnUpdate += () =>
        {
            var (owned, pieces) = Collection;
            SetLabelText(InfoText, string.Format(CultureInfo.CurrentCulture, "{0}({1}/{2})", LocaleStringSystem.Text(ForgeUIData?.Name ?? string.Empty), owned, pieces));
        };
    }

    private bool Activate()
    {
        if (Sets.Count == 0)
        {
            foreach (var key in ForgeUIData?.LordGearSetKeys ?? [])
            {
                if (DataManager.Required.DataCaches.LordGearSet.Find(key) is not { } set)
                {
                    continue;
                }

                if (List.Add<CraftRecipeList>(RecipeList, row =>
                {
                    row.LordGearSetData = set;
                    row.ToggleGroup = ParentToggleGroup;
                    row.ToggleAction = RecipeToggleAction;
                }) is { } row)
                {
                    row.Open();
                }
            }
        }

        SetImage(SetIcon, ForgeUIData?.IconPath);
        Resize();
        return true;
    }

    // As tall as its shown sets, so the category list can stack the groups.
    private void Resize()
    {
        if (SceneObject.GetComponent<Engine.UI.Layout.LayoutElement>() is { } layout)
        {
            layout.PreferredHeight = TitleHeight + (Sets.Count(static set => set.SceneObject.ActiveSelf) * SetHeight);
        }
    }
}
