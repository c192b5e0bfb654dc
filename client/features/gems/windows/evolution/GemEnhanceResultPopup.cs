/*
 * Shows the gem found in UiParameterContainer.LastGem and reports what the player chose. Each
 * activation clears EvolutionClicked, takes the gem and draws it once, so LastGem must be set
 * before the popup opens. The popup evolves nothing itself: its opener can read EvolutionClicked
 * once it closes.
 */
namespace Varnis.Client.UI;

/// <summary>Shows a gem after its evolution, with a shortcut to evolve it again while a next level exists.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemEnhanceResultPopup : PlayingFieldUiBehaviour
{
    public const string Icon = "sys_selected_gem_icon";
    public const string IconBackground = "sys_selected_gem_icon_bg_image";
    public const string EnchantText = "sys_selected_gem_enchant_text";
    public const string NameText = "sys_gem_info_seleted_name_text";
    public const string DescText = "sys_gem_info_seleted_desc_text";
    public const string EquipButton = "sys_equip_button";
    public const string EvolutionButton = "sys_evolution_button";
    public const string ClosingButton = "closing_button";
    public const string ConfirmButton = "sys_confirm_button";
    public const string MaxEvolution = "sys_max_evolution";
    public const string OptionList = "sys_gem_option_area_list";

    public Gem? Gem { get; private set; }

    /// <summary>
    /// True only after the evolution button was used; the closing and confirm buttons set it to
    /// false.
    /// </summary>
    public bool EvolutionClicked { get; private set; }

    public IReadOnlyList<GemOptionEntry> OptionRows => GearDetailSections.Rows<GemOptionEntry>(this, OptionList);

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            EvolutionClicked = false;
            Gem = UiParameterContainer.LastGem;
            Draw();
            return true;
        };
        AddClosingButtonClickHandler(EvolutionButton, () => EvolutionClicked = true);
        AddClosingButtonClickHandler(ClosingButton, () => EvolutionClicked = false);
        AddClosingButtonClickHandler(ConfirmButton, () => EvolutionClicked = false);
        // Unlike the three buttons above, this one leaves the popup open and only shows a message.
        AddButtonClickHandler(MaxEvolution, static () => UiSystem.Required.ShowMessage(ArmoryGemUse.NotLevelUpKey));
    }

    private void Draw()
    {
        // Without a gem or its data nothing is drawn, and the texts and buttons keep their earlier
        // state.
        if (Gem?.Data is not { } data)
        {
            return;
        }

        SetImage(Icon, data.IconPath);
        SetImage(IconBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetLabelText(EnchantText, GemEntry.LevelMark(data.Level));
        SetLabelText(NameText, LocaleStringSystem.Text(data.Str_name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(data.Str_desc ?? string.Empty));
        SetActive(EquipButton, Gem.Record.LordGearInstanceId == 0);
        // No data for a next level means the gem cannot evolve further, so exactly one of the two
        // buttons below is switched on.
        var next = Gem.NextLevelData is not null;
        SetActive(EvolutionButton, next);
        SetActive(MaxEvolution, !next);
        // The 0 as third value makes GemOptionEntry hide the difference part of each line.
        GemOptionEntry.Refill(this, OptionList, data.GetOptions().Select(static o => (o.Type, o.Value, 0f)));
    }
}
