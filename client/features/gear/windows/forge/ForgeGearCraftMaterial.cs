namespace Varnis.Client.UI;

/// <summary>
/// The recipe of a piece the player lacks while the forge is free: the recipe's own time, one row per material with
/// what is held of it, the gold to craft at once, and buttons of its own that craft at once without asking.
/// </summary>
public sealed class ForgeGearCraftMaterial : SubUiBehaviour
{
    public const string TimeText = "sys_production_time_text";
    public const string MaterialList = "sys_mat_list";
    public const string GoldText = "sys_immediately_production_gold_cost_text";
    public const string ProductionButton = "sys_production_button";
    public const string ImmediatelyButton = "sys_immediately_production_button";

    private bool _isSetVertical;

    public IReadOnlyList<LordGearCraftMaterial> Rows => List.GetAllEntries<LordGearCraftMaterial>(MaterialList);

    public override bool Verify() => ForgeCraftRoads.CraftableNow(UiParameterContainer.ForgeLordGear);

    protected override void OnInitialize()
    {
        Listener.BlacksmithListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(ProductionButton, () =>
        {
            if (UiParameterContainer.ForgeLordGear is { } gear && GetComponentInParent<UiBehaviour>() is { } window)
            {
                ForgeCraftRoads.CraftByMaterials(window, gear);
            }
        });
        AddButtonClickHandler(ImmediatelyButton, () =>
        {
            if (UiParameterContainer.ForgeLordGear is { } gear && GetComponentInParent<UiBehaviour>() is { } window)
            {
                ForgeCraftRoads.CraftAtOnce(window, gear, askFirst: false, succeeded: null);
            }
        });
        OnUpdate += Redraw;
        OnDraw += () =>
        {
            var idle = !LordGearForgeCommand.Awaiting;
            SetButtonEnable(ProductionButton, idle);
            SetButtonEnable(ImmediatelyButton, idle);
            ForgeLayout.RelayoutOnce(this, MaterialList, ref _isSetVertical);
        };
    }

    private void Redraw()
    {
        if (UiParameterContainer.ForgeLordGear?.LordGearCraftCenter is not { RecipeData: { } recipe } craft)
        {
            return;
        }

        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(recipe.WorkLoadSeconds));
        if (ForgeCraftWork.Forge is not { WorkCenter.IsCraftining: true })
        {
            DrawRows(recipe.MaterialKeys ?? [], recipe.MaterialAmounts ?? []);
        }

        SetLabelGoldQuantity(GoldText, craft.ImmediatelyProductionGoldCost);
    }

    // Rows of materials the recipe no longer asks go; the others are kept and given their amounts.
    private void DrawRows(long[] keys, int[] amounts)
    {
        foreach (var stale in Rows.Where(row => Array.IndexOf(keys, row.MaterialKey) < 0).ToList())
        {
            stale.SceneObject.Destroy();
        }

        for (var i = 0; i < keys.Length; i++)
        {
            var (key, amount) = (keys[i], i < amounts.Length ? amounts[i] : 0);
            var row = Rows.FirstOrDefault(r => r.MaterialKey == key) ?? List.Add<LordGearCraftMaterial>(MaterialList, r => r.MaterialKey = key);
            if (row is not null)
            {
                row.MaterialKey = key;
                row.NeedAmount = amount;
                row.SceneObject.SetActive(true);
                row.Open();
            }
        }

        _isSetVertical = true;
    }
}
