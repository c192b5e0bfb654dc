/*
 * Lists the recipes for a slot's shape and runs the two requests made from them, unlocking a
 * recipe and crafting its gem. SyncRecipeList has to bring in the shape's rows before
 * ForceSelectRecipe picks the first; a selected row then sets the detail state, opened or locked,
 * that decides which areas show. Both buttons work on SelectedRecipe, check the cost against what
 * is held, then send a packet and keep the result in _awaiting, which blocks further clicks while
 * it is true. RepliedRecipe handles the answers, using _gemsBeforeCraft to tell the new gem from
 * those held earlier.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>The recipe side of the gem window: the slot shape's recipes, unlocking one and crafting its gem.</summary>
public sealed partial class ArmoryGemUse
{
    public const string RecipeList = "sys_recipe_list";
    public const string CraftButton = "sys_gem_craft_button";
    public const string FloorPlanButton = "sys_floor_plan_button";
    public const string RecipeAddButton = "sys_recipe_add_button";
    public const string FloorPlanAddButton = "sys_floor_plan_material_add_button";
    public const string LockedInfoArea = "sys_recipe_locked_info_area";
    public const string OpenedButtons = "sys_recipe_opened_button_area";
    public const string LockedButtons = "sys_recipe_locked_button_area";
    public const string TierText = "sys_after_gem_tier_text";
    public const string RecipeCurrent = "sys_recipe_cur_quantity";
    public const string RecipeNeed = "sys_recipe_need_quantity";
    public const string LockedIcon = "sys_locked_gem_icon";
    public const string LockedBackground = "sys_locked_gem_icon_bg_image";
    public const string LockedName = "sys_recipe_locked_selected_name";
    public const string FloorPlanIcon = "sys_floor_plan_icon_image";
    public const string FloorPlanCurrent = "sys_floor_plan_cur_count_text";
    public const string FloorPlanNeed = "sys_floor_plan_need_count_text";
    public const string FloorPlanShort = "sys_floor_plan_add_button";

    /// <summary>
    /// Rows of other shapes stay in the list inactive, so this filter is what keeps SelectedRecipe
    /// and the first-row choice within the current shape.
    /// </summary>
    public IReadOnlyList<GemRecipeEntry> RecipeRows => [.. List.GetAllEntries<GemRecipeEntry>(RecipeList).Where(static r => r.SceneObject.ActiveSelf)];

    public GemRecipeEntry? SelectedRecipe => RecipeRows.FirstOrDefault(static r => r.Selected);

    /// <summary>The gem a recipe makes: the player's first, else the table's, gem of its shape and tier at level 0.</summary>
    public static Gem? GemOf(GemRecipeData recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // The ladder turns shape, tier and level 0 into a data key, and the gem manager looks the
        // gem up by that key. The result is null when the ladder has no such row, so callers check
        // it before drawing or crafting.
        return GemLadder.Find(recipe.Type, recipe.Tier, 0) is { } row ? GameManager.Required.Managers.GemManager.FindByDataKey(row.Key) : null;
    }

    /// <summary>
    /// No user or no stack counts as 0, so a missing material is reported short by the full need.
    /// </summary>
    private static long Held(long itemKey) => My.User?.StackableCenter.FindByDataKey(itemKey)?.Quantity ?? 0;

    private static string? IconOf(long itemKey) => DataManager.Required.DataCaches.Stackable.Find(itemKey)?.IconPath;

    private void InitializeRecipes()
    {
        AddButtonClickHandler(CraftButton, OnCraftButtonCilck);
        AddButtonClickHandler(FloorPlanButton, OnFloorPlanButtonCilck);
        AddButtonClickHandler(RecipeAddButton, OnDismantleButtonCilck);
        AddButtonClickHandler(FloorPlanAddButton, static () => CashShopWindow.Show());
    }

    // Rows of other shapes stay, hidden; a shape's rows keep the table order they came in.
    private void SyncRecipeList(GemType shape)
    {
        // The rows are copied before any are added, so both the hiding below and the set of listed
        // keys work on the rows that were there at the start.
        var all = List.GetAllEntries<GemRecipeEntry>(RecipeList).Where(static r => !r.SceneObject.IsDestroyed).ToList();
        foreach (var row in all)
        {
            row.SceneObject.SetActive(row.GemRecipeData?.Type == shape);
        }

        // Hidden rows count as listed too. Going from one shape to another and back therefore
        // shows the first shape's rows again instead of adding them twice.
        var listed = all.Select(static r => r.GemRecipeData?.Key).ToHashSet();
        var group = Find<ToggleGroup>(SelectionGroup);
        foreach (var recipe in DataManager.Required.DataCaches.GemRecipe.Rows.Where(r => r.Type == shape && !listed.Contains(r.Key)))
        {
            if (List.Add<GemRecipeEntry>(RecipeList, row =>
            {
                row.GemRecipeData = recipe;
                row.Group = group;
                row.ToggleAction = Recipe_OnToggled;
            }) is { } row)
            {
                row.SceneObject.SetActive(true);
                row.Open();
            }
        }
    }

    private void ForceSelectRecipe()
    {
        if (RecipeRows.FirstOrDefault() is { } first)
        {
            // The row is selected before the state is set, so SelectedRecipe already gives it. The
            // state is set directly here, without relying on the toggle callback.
            first.Select = true;
            SetDetailInfo(first.Opend ? DetailInfoState.OpenedSlot : DetailInfoState.LockedSlot);
        }
        else
        {
            // A shape without recipes hides every detail area, so nothing from the previous shape
            // stays on view.
            ShowPanel(null);
        }
    }

    private void Recipe_OnToggled(long key, bool opened, bool isOn)
    {
        if (isOn)
        {
            SetDetailInfo(opened ? DetailInfoState.OpenedSlot : DetailInfoState.LockedSlot);
        }
    }

    // The areas of one detail state; none hides them all.
    private void ShowPanel(DetailInfoState? state)
    {
        // This area serves both an owned gem and an opened recipe; the button areas below tell the
        // two apart. A null state fails each comparison, which hides all five.
        SetActive(GemInfoArea, state is DetailInfoState.SelectedGem or DetailInfoState.OpenedSlot);
        SetActive(LockedInfoArea, state == DetailInfoState.LockedSlot);
        SetActive(OwnedGemButtons, state == DetailInfoState.SelectedGem);
        SetActive(OpenedButtons, state == DetailInfoState.OpenedSlot);
        SetActive(LockedButtons, state == DetailInfoState.LockedSlot);
    }

    private void SetDetailOpendSlot(GemRecipeEntry row)
    {
        // Without a recipe or gem data nothing is drawn, and the texts and pictures from the
        // previous selection remain.
        if (row.GemRecipeData is not { } recipe || GemOf(recipe)?.Data is not { } data)
        {
            return;
        }

        SetImage(ArmoryGemTab.SelectedIcon, data.IconPath);
        SetImage(ArmoryGemTab.SelectedIconBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetLabelText(TierText, data.Tier.ToString(CultureInfo.CurrentCulture));
        // A recipe's gem is looked up at level 0, so the level mark left by an owned gem is
        // cleared.
        SetLabelText(ArmoryGemTab.EnchantText, string.Empty);
        SetLabelText(ArmoryGemTab.NameText, LocaleStringSystem.Text(data.Str_name ?? string.Empty));
        SetLabelText(ArmoryGemTab.DescText, LocaleStringSystem.Text(data.Str_desc ?? string.Empty));
        SetRecipeOptionList(data);
        SetRecipeMaterial(data);
    }

    private void SetDetailLockedSlot(GemRecipeEntry row)
    {
        if (row.GemRecipeData is not { } recipe || GemOf(recipe)?.Data is not { } data)
        {
            return;
        }

        SetImage(LockedIcon, data.IconPath);
        SetImage(LockedBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetLabelText(LockedName, LocaleStringSystem.Text(data.Str_name ?? string.Empty));
        SetRecipeOptionList(data);
        SetRecipeMaterial(data);
        // A locked recipe shows two costs: the plans that unlock it, from the recipe row, and the
        // material that crafts its gem, from the gem row. Holding 3 plans of 5 gives a red 3, then
        // /5, and shows the add button; holding exactly 5 is enough and hides it.
        var plans = Held(recipe.NeedStackableKey);
        SetImage(FloorPlanIcon, My.User?.StackableCenter.FindByDataKey(recipe.NeedStackableKey)?.Data?.IconPath);
        SetLabelText(FloorPlanCurrent, Shortfall(plans, recipe.NeedAmount));
        SetLabelText(FloorPlanNeed, "/" + recipe.NeedAmount.ToString("N0", CultureInfo.CurrentCulture));
        SetActive(FloorPlanShort, plans < recipe.NeedAmount);
    }

    private void SetRecipeOptionList(GemData data) => GemOptionEntry.Refill(this, OptionList, data.GetOptions().Select(static o => (o.Type, o.Value, 0f)));

    private void SetRecipeMaterial(GemData data)
    {
        var material = Held(ArmoryGemTab.GemMaterialKey);
        // The crafting cost comes from the data of the gem to be made, not from the recipe.
        // OnCraftButtonCilck compares the same two numbers, so the red text and its refusal agree.
        SetLabelText(RecipeCurrent, Shortfall(material, data.GemNeedStackableQuantity));
        SetLabelText(RecipeNeed, "/" + data.GemNeedStackableQuantity.ToString("N0", CultureInfo.CurrentCulture));
        SetActive(RecipeAddButton, material < data.GemNeedStackableQuantity);
    }

    // What is held, red while it is short of the need.
    private static string Shortfall(long held, long need)
    {
        var text = held.ToString("N0", CultureInfo.CurrentCulture);
        return held < need ? "<color=#FF0808>" + text + "</color>" : text;
    }

    private void OnFloorPlanButtonCilck()
    {
        // A click is dropped while a request is pending or when no visible recipe is selected.
        if (_awaiting || SelectedRecipe?.GemRecipeData is not { } recipe)
        {
            return;
        }

        var plans = Held(recipe.NeedStackableKey);
        if (plans < recipe.NeedAmount)
        {
            // The popup gets the missing amount, not the whole need: with 4 held of 10 it asks for
            // 6. Nothing is sent on this path.
            GemCraftDeficientMaterialPopup.Ask(this, IconOf(recipe.NeedStackableKey), recipe.NeedAmount - plans, static () => CashShopWindow.Show());
            return;
        }

        _awaiting = SendAndWait(new GemRecipeForge { GemRecipeDataKey = recipe.Key });
    }

    private void OnCraftButtonCilck()
    {
        // Crafting needs the player's own record of the recipe, found by data key, because the
        // request carries that record's instance id. A recipe the player has not unlocked has no
        // such record, so the click ends here.
        if (_awaiting || SelectedRecipe?.GemRecipeData is not { } data
            || My.User?.GemRecipeCenter.All.FirstOrDefault(r => r.Data?.Key == data.Key) is not { } recipe
            || GemOf(data)?.Data is not { } gem)
        {
            return;
        }

        var held = Held(ArmoryGemTab.GemMaterialKey);
        if (held < gem.GemNeedStackableQuantity)
        {
            GemCraftDeficientMaterialPopup.Ask(this, IconOf(ArmoryGemTab.GemMaterialKey), gem.GemNeedStackableQuantity - held, OnDismantleButtonCilck);
            return;
        }

        // The ids are taken before the request goes out. Taken later, they could already include
        // the new gem, and Crafted would then fall back to the gem found by kind.
        _gemsBeforeCraft = [.. My.User?.GemCenter.All.Select(static g => g.Record.InstanceId) ?? []];
        _awaiting = SendAndWait(new GemForge { GemRecipeInstanceId = recipe.Record.InstanceId });
    }

    // The gem the craft's reply added: one of the recipe's kind that was not held when the request went out.
    private Gem Crafted(Gem made) =>
        My.User?.GemCenter.All.FirstOrDefault(g => g.Record.DataKey == made.Record.DataKey && !_gemsBeforeCraft.Contains(g.Record.InstanceId)) ?? made;

    private void RepliedRecipe(Packet? packet)
    {
        // Other packets, and null, match no case and change nothing here.
        switch (packet)
        {
            case GemRecipeForge:
                SetDetailInfo(DetailInfoState.OpenedSlot);
                break;
            case GemForge forge:
                // The gem list is brought up to date before the crafted gem is selected in it.
                SyncGemList();
                // The reply names the recipe by instance id, so the way back to the gem runs from
                // the player's record to the recipe data and then to the gem of that shape and
                // tier. If any step gives null, no result popup opens.
                if (My.User?.GemRecipeCenter.All.FirstOrDefault(r => r.Record.InstanceId == forge.GemRecipeInstanceId)?.Data is { } data
                    && GemOf(data) is { } made)
                {
                    var crafted = Crafted(made);
                    // An instance id of 0 means the gem sits in no gear, so a loose gem is looked
                    // for among the loose ones and any other value among those set.
                    ForceSelectGembyDataKeyAndEquiped(crafted.Record.DataKey, crafted.Record.LordGearInstanceId != 0);

                    // The gem and the piece are stored before the dialog opens. The piece is
                    // looked up again by id and must still be owned; otherwise null is stored.
                    UiParameterContainer.LastGem = crafted;
                    UiParameterContainer.LordGear = My.LordGears.FirstOrDefault(g => g.Record.InstanceId == _curLordGearInstanceID && g.IsHave);
                    OpenDialog<GemCraftResultPopup>(result =>
                    {
                        // The gem crafted is set, not another of its kind that shares its row.
                        if (result.Equiped)
                        {
                            Equip(result.Gem);
                        }
                    });
                }

                break;
        }
    }
}
