/*
 * Turns the selected tier and shape toggles into one level-0 gem row and one recipe row, and
 * offers either unlocking or crafting for that pair. The selection is not stored: it is read from
 * the toggles each time, and Redraw brings the lists, the detail sections and the buttons in line
 * with it. The click handlers check the held material and send a request, and _awaiting blocks a
 * second one until the success or failure handler clears it. The selected key is also published in
 * UiParameterContainer, where GemEffectPopup reads it.
 */
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The gem shop's craft tab: a tier, a shape of it, the kind's options and its unlock or craft price; unlocking the
/// recipe or crafting a level-0 gem, each celebrated once the server agrees, one request at a time.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class GemShopCraft : PlayingFieldUiBehaviour
{
    public const string TierList = "sys_tier_list";
    public const string TypeList = "sys_gem_type_list";
    public const string GemIcon = "sys_gem_Icon";
    public const string Components = GemShopHolding.Components;
    public const string ActivationButton = "sys_activation_btn";
    public const string JewelryButton = "sys_jewellery_btn";
    public const string UnlockedKey = "$str_toast_activation_jewellery";

    /// <summary>
    /// True from a successful Send until a reply to either forge request arrives; both click
    /// handlers and both buttons' enabled state depend on it.
    /// </summary>
    private bool _awaiting;
    private OnceWarnings? _warnings;

    public IReadOnlyList<GemTier> TierRows => List.GetAllEntries<GemTier>(TierList);

    public IReadOnlyList<GemShapeType> TypeRows => List.GetAllEntries<GemShapeType>(TypeList);

    /// <summary>
    /// Inactive rows are skipped, and tier 1 stands in while no active row is selected, for
    /// instance before the list is first filled.
    /// </summary>
    public int SelectedTier => TierRows.FirstOrDefault(static r => r.SceneObject.ActiveSelf && r.Selected)?.Tier ?? 1;

    /// <summary>
    /// Circle stands in while no active shape row is selected.
    /// </summary>
    public GemType SelectedType => TypeRows.FirstOrDefault(static r => r.SceneObject.ActiveSelf && r.Selected)?.GemData?.Type ?? GemType.Circle;

    /// <summary>
    /// Null when the table has no level-0 row for the selected pair, so callers must handle that.
    /// </summary>
    public GemData? SelectedGemData => LevelZero.FirstOrDefault(row => row.Tier == SelectedTier && row.Type == SelectedType);

    public GemRecipeData? RecipeData => DataManager.Required.DataCaches.GemRecipe.Values.FirstOrDefault(r => r.Tier == SelectedTier && r.Type == SelectedType);

    public bool IsOpened => GemShopRows.Unlocked(RecipeData);

    /// <summary>
    /// A recipe marked open needs no unlock, so it goes straight to the craft button; any other
    /// needs the player's unlock first.
    /// </summary>
    public bool Available => RecipeData is { } recipe && (recipe.IsOpen || IsOpened);

    public bool Awaiting => _awaiting;

    /// <summary>The level-0 rows by tier, highest tier first.</summary>
    public IEnumerable<IGrouping<int, GemData>> GemsGroupByTier => LevelZero.GroupBy(static row => row.Tier).OrderByDescending(static g => g.Key);

    /// <summary>The level-0 rows of the selected tier, in table order.</summary>
    public IEnumerable<GemData> GemsBySelectedTier => LevelZero.Where(row => row.Tier == SelectedTier);

    private static IEnumerable<GemData> LevelZero => DataManager.Required.DataCaches.Gem.Values.Where(static row => row.Level == 0);

    /// <summary>
    /// GemShop opens all the tab windows on a tab click; this check holds only for the one whose
    /// tab is chosen.
    /// </summary>
    public override bool Verify() => base.Verify() && UiParameterContainer.GemShopTab == GemShop.Tab.Craft;

    protected override void OnInitialize()
    {
        _warnings = new OnceWarnings(Logger);
        GemShopTabs.Prepare(this, null);
        Listener.BuildingListening = true;
        // The three detail sections are added once here; DrawWindow later only opens them again
        // for the current gem.
        List.Add<GemShopGemInfo>(Components);
        List.Add<GemShopGemEnableMaterial>(Components);
        List.Add<GemShopGemCraftMaterial>(Components);
        AddButtonClickHandler(ActivationButton, OnClickActivation);
        AddButtonClickHandler(JewelryButton, OnClickJewelry);
        OnRequestSucceeded += packet =>
        {
            // Replies to other requests must not release the lock, so only the two sent from this
            // window are accepted.
            if (packet is GemRecipeForge or GemForge)
            {
                _awaiting = false;
                if (packet is GemRecipeForge)
                {
                    UiSystem.Required.ShowMessage(UnlockedKey);
                }
                else
                {
                    UiSystem.Required.Open<GemEffectPopup>();
                }
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is GemRecipeForge or GemForge)
            {
                // A refusal releases the lock as well, otherwise both buttons would stay disabled.
                _awaiting = false;
            }
        };
        OnUpdate += Redraw;
        OnDraw += () =>
        {
            SetButtonEnable(ActivationButton, !_awaiting);
            SetButtonEnable(JewelryButton, !_awaiting);
        };
        OnShutdown += () => UiSystem.Required.Close<GemShopGemInfoTitle>();
    }

    private void Redraw()
    {
        UiParameterContainer.GemShopGemDataKey = SelectedGemData?.Key ?? 0;
        // Tiers come before shapes because the shape list is built from the selected tier.
        DrawTierList();
        DrawGemList();
        DrawWindow();
        DrawButton();
    }

    private void DrawWindow()
    {
        UiSystem.Required.Open<GemShopGemInfoTitle>();
        SetImage(GemIcon, SelectedGemData?.IconPath);
        List.Open<GemShopGemInfo>(Components);
        List.Open<GemShopGemEnableMaterial>(Components);
        List.Open<GemShopGemCraftMaterial>(Components);
    }

    private void DrawButton()
    {
        // A tier and shape without a level-0 or recipe row offers neither button.
        var offered = SelectedGemData is not null && RecipeData is not null;
        if (!offered)
        {
            _warnings?.Missing(SelectedGemData is null ? "GemData" : "GemRecipeData", string.Format("{0}/{1}", SelectedTier, SelectedType));
        }

        // When the pair is offered exactly one button shows: unlock while the recipe is
        // unavailable, craft once it is available.
        SetActive(ActivationButton, offered && !Available);
        SetActive(JewelryButton, offered && Available);
    }

    private void DrawTierList()
    {
        int[] tiers = [.. GemsGroupByTier.Select(static g => g.Key)];
        // Only the difference is applied, so rows that still fit keep their toggle state: with
        // tiers 3, 2, 1 and rows for 3 and 2, only 1 is added. ToList fixes the rows to remove
        // before removal changes the list.
        foreach (var row in TierRows.Where(r => !tiers.Contains(r.Tier)).ToList())
        {
            List.Remove(row.SceneObject);
        }

        var group = Find<ToggleGroup>(TierList);
        foreach (var tier in tiers.Where(t => TierRows.All(r => r.Tier != t)))
        {
            var count = GemsBySelectedTier.Count();
            if (List.Add<GemTier>(TierList, row =>
            {
                row.Tier = tier;
                row.EnableMaxCount = count;
                row.OnClickToggleAction = OnClickTier;
            }) is { } added)
            {
                // The row joins the group before it is activated and opened, so it takes part in
                // the group's selection from the start.
                added.ToggleGroup = group;
                added.SceneObject.SetActive(true);
                added.Open();
            }
        }
    }

    private void DrawGemList()
    {
        var shapes = GemsBySelectedTier.ToList();
        // After a change of tier the old tier's rows no longer match and are removed; rows without
        // data go too.
        foreach (var row in TypeRows.Where(r => r.GemData is null || !shapes.Contains(r.GemData)).ToList())
        {
            List.Remove(row.SceneObject);
        }

        var group = Find<ToggleGroup>(TypeList);
        foreach (var shape in shapes.Where(s => TypeRows.All(r => r.GemData != s)))
        {
            if (List.Add<GemShapeType>(TypeList, row =>
            {
                row.GemData = shape;
                row.OnClickToggleAction = OnClickGemType;
            }) is { } added)
            {
                added.ToggleGroup = group;
                added.SceneObject.SetActive(true);
                added.Open();
            }
        }
    }

    private void OnClickTier(bool isOn) => OnClickGemType(isOn);

    private void OnClickGemType(bool isOn)
    {
        // Switching raises an event for the toggle going off as well; only the one turned on
        // redraws.
        if (isOn)
        {
            UiParameterContainer.GemShopGemDataKey = SelectedGemData?.Key ?? 0;
            Redraw();
        }
    }

    private void OnClickActivation()
    {
        if (RecipeData is not { } recipe || _awaiting)
        {
            return;
        }

        var held = LordGearMaterials.Quantity(recipe.NeedStackableKey);
        // Holding 3 of a needed 10 opens the deficiency popup with 7 and sends nothing.
        if (held < recipe.NeedAmount)
        {
            GemCraftDeficientMaterialPopup.Ask(this, DataManager.Required.DataCaches.Stackable.Find(recipe.NeedStackableKey)?.IconPath, recipe.NeedAmount - held);
            return;
        }

        // The lock takes Send's own result, so a request that was not sent leaves the buttons
        // usable.
        _awaiting = Send(new GemRecipeForge { GemRecipeDataKey = recipe.Key });
    }

    private void OnClickJewelry()
    {
        if (SelectedGemData is not { } row || RecipeData is not { } recipeRow || _awaiting)
        {
            return;
        }

        // An open recipe the player holds no record of cannot be crafted from: nothing names it to the server.
        if (My.User?.GemRecipeCenter.All.FirstOrDefault(r => r.Data == recipeRow) is not { } recipe)
        {
            _warnings?.Missing("GemRecipe record", recipeRow.Key);
            return;
        }

        // The price of crafting comes from the gem row, whereas the price of unlocking comes from
        // the recipe row.
        var held = LordGearMaterials.Quantity(row.GemNeedStackableDataKey);
        if (held < row.GemNeedStackableQuantity)
        {
            GemCraftDeficientMaterialPopup.Ask(this, DataManager.Required.DataCaches.Stackable.Find(GemShop.GemMaterialKey)?.IconPath, row.GemNeedStackableQuantity - held);
            return;
        }

        // Crafting names the player's recipe record by instance id, while unlocking names the
        // recipe's table key.
        _awaiting = Send(new GemForge { GemRecipeInstanceId = recipe.Record.InstanceId });
    }
}
