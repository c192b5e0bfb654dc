/*
 * Presents one crafted gem and records which way the player left. On each activation it takes the
 * gem from UiParameterContainer.LastGem, resets its flag and draws once, so the opener must fill
 * LastGem, and LordGear if the equip shortcut is wanted, before opening. The three closing buttons
 * differ only in the value they leave in Equiped, which is read after the popup has closed.
 */
namespace Varnis.Client.UI;

/// <summary>
/// Shows the gem just crafted, with a shortcut to set it into the gear its opener has chosen. It sends nothing: the
/// opener reads <see cref="Equiped"/> when it closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemCraftResultPopup : PlayingFieldUiBehaviour
{
    public const string Icon = "sys_selected_gem_icon";
    public const string IconBackground = "sys_select_gem_icon_bg_image";
    public const string EnchantText = "sys_selected_gem_enchant_text";
    public const string NameText = "sys_gem_info_seleted_name_text";
    public const string DescText = "sys_gem_info_seleted_desc_text";
    public const string EquipButton = "sys_equip_button";
    public const string ClosingButton = "closing_button";
    public const string ConfirmButton = "sys_confirm_button";
    public const string OptionList = "sys_gem_option_area_list";

    public Gem? Gem { get; private set; }

    public bool Equiped { get; private set; }

    public IReadOnlyList<GemOptionEntry> OptionRows => GearDetailSections.Rows<GemOptionEntry>(this, OptionList);

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            // Cleared on activation so that an earlier "equip" answer cannot carry over to the
            // next gem.
            Equiped = false;
            Gem = UiParameterContainer.LastGem;
            Draw();
            return true;
        };
        AddClosingButtonClickHandler(EquipButton, () => Equiped = true);
        AddClosingButtonClickHandler(ClosingButton, () => Equiped = false);
        AddClosingButtonClickHandler(ConfirmButton, () => Equiped = false);
    }

    private void Draw()
    {
        // Without a gem or its table row, the fallbacks below still overwrite what the previous
        // gem left on screen.
        var data = Gem?.Data;
        SetImage(Icon, data?.IconPath);
        SetImage(IconBackground, UiHelper.GetItemBackgroundImageName(data?.Rarity ?? default));
        SetLabelText(EnchantText, GemEntry.LevelMark(data?.Level ?? 0));
        SetLabelText(NameText, LocaleStringSystem.Text(data?.Str_name ?? string.Empty));
        SetLabelText(DescText, LocaleStringSystem.Text(data?.Str_desc ?? string.Empty));
        // Offered only for a gem whose record names no gear (id 0) while a gear is chosen; a null
        // gem fails the pattern and hides the button too.
        SetActive(EquipButton, Gem is { Record.LordGearInstanceId: 0 } && UiParameterContainer.LordGear is not null);
        GemOptionEntry.Refill(this, OptionList, (data?.GetOptions() ?? []).Select(static o => (o.Type, o.Value, 0f)));
    }
}
