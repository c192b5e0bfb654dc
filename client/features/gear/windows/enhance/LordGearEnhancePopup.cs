using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// Asks before raising an owned gear by one level: the gear now and one level up, the materials of the step, and the
/// detail sections with the next level's values. It sends nothing: its opener reads <see cref="ConfirmedEnhance"/>
/// (with the player's materials) or <see cref="ConfirmedEnhanceByGold"/> (the short ones bought for gold) when it closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearEnhancePopup : PlayingFieldUiBehaviour
{
    public const string EnhanceButton = "sys_enhance_button";
    public const string ClosingButton = "closing_button";
    public const string ExitButton = "exit_button";
    public const string MaterialList = "sys_material_list";
    public const string ItemImage1 = "item_image_1";
    public const string ItemImage2 = "item_image_2";
    public const string ItemName1 = "item1_name_text";
    public const string ItemName2 = "item2_name_text";
    public const string Enhance1 = "sys_item_enhance_1";
    public const string EnhanceText1 = "sys_item_enhance_text_1";
    public const string EnhanceText2 = "sys_item_enhance_text_2";
    public const string DescText = "sys_item_desc_text";
    public const string GetMoreKey = "$str_ui_get_more_buy";
    public const string BuyAndEnhanceKey = "$str_ui_button_label_puton_lordgear";

    /// <summary>Each toggle of the popup and the area it shows while on.</summary>
    public static readonly (string Toggle, string Area)[] Toggles =
    [
        ("sys_material_toggle", "sys_material"),
        ("sys_total_benefit_toggle", "sys_total_benefit"),
    ];

    private LordGear? _lordGear;
    private bool _confirmedEnhance;
    private bool _confirmedEnhanceByGold;

    public LordGear? LordGear => _lordGear;

    public bool ConfirmedEnhance => _confirmedEnhance;

    public bool ConfirmedEnhanceByGold => _confirmedEnhanceByGold;

    public IReadOnlyList<LordGearRecipeMaterial> MaterialRows => GearDetailSections.Rows<LordGearRecipeMaterial>(this, MaterialList);

    /// <summary>"+" and the level the gear reaches, never above its highest.</summary>
    public static string NextMark(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var next = Math.Min(gear.Record.EnhancedLevel + 1, gear.Data?.MaxEnhancedLevel ?? 0);
        return "+" + next.ToString(CultureInfo.CurrentCulture);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        Listener.PointListening = true;
        OnActivated += () =>
        {
            ClearOutcome();
            _lordGear = ParameterCenter.SelectLordGear;
            return true;
        };
        AddButtonClickHandler(EnhanceButton, Confirm);
        AddClosingButtonClickHandler(ClosingButton, ClearOutcome);
        AddClosingButtonClickHandler(ExitButton, ClearOutcome);
        foreach (var (toggle, area) in Toggles)
        {
            AddToggleClickHandler(toggle, isOn => SetActive(area, isOn));
        }

        OnUpdate += Redraw;
    }

    private void ClearOutcome()
    {
        _confirmedEnhance = false;
        _confirmedEnhanceByGold = false;
    }

    private void Redraw()
    {
        if (_lordGear is not { } gear)
        {
            return;
        }

        var level = gear.Record.EnhancedLevel;
        SetImage(ItemImage1, gear.Data?.IconPath);
        SetImage(ItemImage2, gear.Data?.IconPath);
        SetLabelText(ItemName1, ArmoryGearPanel.Name(gear));
        SetLabelText(ItemName2, LocaleStringSystem.Text(gear.Data?.DisplayName ?? string.Empty) + NextMark(gear));
        SetActive(Enhance1, level != 0);
        SetLabelText(EnhanceText1, LordGearItem.EnhanceMark(level));
        SetLabelText(EnhanceText2, "+" + (level + 1).ToString(CultureInfo.CurrentCulture));
        var (text, color) = ArmoryGearPanel.Requirement(gear.Data?.RequiredLevel ?? 0, ArmoryGearPanel.LordLevel);
        SetLabelText(DescText, text, new ColorCode(color));
        DrawMaterials(gear);
        GearDetailSections.Draw(this, gear, GearDetailLists.NotHave, afterValue: true);
    }

    private void DrawMaterials(LordGear gear)
    {
        var step = gear.LordGearEnhanceCenter.RecipeData;
        RowRefill.Refill<LordGearRecipeMaterial, int>(this, MaterialList, Enumerable.Range(0, step?.MaterialTypes?.Length ?? 0), (row, index) =>
        {
            row.MaterialAmount = step!.MaterialAmounts is { } amounts && index < amounts.Length ? amounts[index] : 0;
            row.MaterialKey = step.MaterialKeys is { } keys && index < keys.Length ? keys[index] : 0;
        });
    }

    // All held: enhance. A short material gold cannot buy: the notice leads to the shop. Else buy the shortfall for gold.
    private void Confirm()
    {
        if (_lordGear is not { } gear)
        {
            return;
        }

        // Without a step to the next level there is nothing to pay and nothing to reach.
        if (gear.LordGearEnhanceCenter.IsMax)
        {
            UiSystem.Required.ShowMessage(ArmoryGearPanel.LastLevelKey);
            return;
        }

        var lacking = MaterialRows.Where(static r => r.LackStackable).ToList();
        if (lacking.Count == 0)
        {
            _confirmedEnhance = true;
            Close();
            return;
        }

        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2);
        if (lacking.FirstOrDefault(static r => !r.EnableBuy) is { } unbuyable)
        {
            LordGearDeficientMaterialNoticePopup.Ask(Missing([unbuyable]), GetMoreKey, static _ => CashShopWindow.Show());
            return;
        }

        LordGearDeficientMaterialNoticePopup.Ask(Missing(lacking), BuyAndEnhanceKey, cost =>
        {
            if ((My.User?.PointCenter.GoldQuantity ?? 0) >= cost)
            {
                _confirmedEnhanceByGold = true;
                Close();
            }
            else
            {
                GoldShortagePopup.Ask();
            }
        });
    }

    private static IEnumerable<(Stackable, int)> Missing(IEnumerable<LordGearRecipeMaterial> rows) =>
        rows.Where(static r => r.Stackable is not null).Select(static r => (r.Stackable!, r.Missing));
}
