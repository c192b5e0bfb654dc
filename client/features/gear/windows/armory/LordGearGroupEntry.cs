using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>One group of the armory's forge tab: its name and one set row per set it names.</summary>
public sealed class LordGearGroupEntry : SubUiBehaviour
{
    public const string NameText = "sys_group_name_text";
    public const string RecipeList = "sys_recipe_list";
    public const float TitleHeight = 36f;
    public const float SetHeight = 128f;

    public Data.LordGearForgeUiData? ForgeUIData { get; set; }

    public ToggleGroup? ParentToggleGroup { get; set; }

    public Action<long, bool>? RecipeToggleAction { get; set; }

    public IReadOnlyList<CraftRecipeList> Sets => List.GetAllEntries<CraftRecipeList>(RecipeList);

    protected override void OnInitialize() => OnActivated += () =>
    {
        SetLabelText(NameText, LocaleStringSystem.Text(ForgeUIData?.Name ?? string.Empty));
        if (Sets.Count == 0)
        {
            foreach (var key in ForgeUIData?.LordGearSetKeys ?? [])
            {
                if (DataManager.Instance?.DataCaches.LordGearSet.Find(key) is not { } set)
                {
                    continue;
                }

                if (List.Add<CraftRecipeList>(RecipeList, row =>
                {
                    row.LordGearSetData = set;
                    row.ToggleGroup = ParentToggleGroup;
                    row.RecipeToggleAction = RecipeToggleAction;
                }) is { } row)
                {
                    row.Open();
                }
            }
        }

        // As tall as its sets, so the category list can stack the groups.
        if (SceneObject.GetComponent<Engine.UI.Layout.LayoutElement>() is { } layout)
        {
            layout.PreferredHeight = TitleHeight + (Sets.Count * SetHeight);
        }

        return true;
    };
}
