namespace Varnis.Client.UI;

/// <summary>
/// What the enhancement and craft results share: the gear's picture, name with its level, the level it requires,
/// its details, and whether its part is worn already.
/// </summary>
public abstract class LordGearResultPopup : PlayingFieldUiBehaviour
{
    public const string ClosingButton = "closing_button";
    public const string RarityImage = "sys_select_rarity_image";
    public const string IconImage = "sys_select_icon_image";
    public const string DescText = "sys_select_desc_text";
    public const string NameText = "sys_select_name_text";
    public const string EnhanceMark = "sys_select_enhance";
    public const string EnhanceMarkText = "sys_select_enhance_text";
    public const string EquipButton = "sys_equip_button";
    public const string ChangeButton = "sys_change_button";

    /// <summary>Each toggle of the popup and the area it shows while on.</summary>
    public static readonly (string Toggle, string Area)[] Toggles =
    [
        ("sys_benefit_toggle", "sys_base_benefit"),
        ("sys_bonus_benefit_toggle", "sys_bonus_benefit"),
    ];

    public LordGear? LordGear { get; private set; }

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            LordGear = UiParameterContainer.LordGear;
            return LordGear is not null;
        };
        AddClosingButtonClickHandler(ClosingButton, static () => { });
        foreach (var (toggle, area) in Toggles)
        {
            AddToggleClickHandler(toggle, isOn => SetActive(area, isOn));
        }
    }

    protected void Draw()
    {
        if (LordGear is not { Data: { } data } gear)
        {
            return;
        }

        var level = gear.Record.EnhancedLevel;
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetImage(IconImage, data.IconPath);
        var (text, color) = ArmoryGearPanel.Requirement(data.RequiredLevel, ArmoryGearPanel.LordLevel);
        SetLabelText(DescText, text, new ColorCode(color));
        SetLabelText(NameText, ArmoryGearPanel.Name(gear));
        SetActive(EnhanceMark, level != 0);
        SetLabelText(EnhanceMarkText, LordGearItem.EnhanceMark(level));
        GearDetailSections.Draw(this, gear, GearDetailLists.Have, afterValue: false);
        SetGemList(gear);
        var partWorn = ArmoryGearPanel.WornOfPart(gear, My.LordGears) is not null;
        SetActive(ChangeButton, partWorn);
        SetActive(EquipButton, !partWorn);
    }

    /// <summary>The gear's gem slots, which cannot be pressed here; each result popup names its own step.</summary>
    protected abstract void SetGemList(LordGear gear);

    protected void ShowGemSlots(LordGear gear) => LordGearGemSlot.Show(this, gear, null);
}
