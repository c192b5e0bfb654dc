/*
 * Shows the details of one gem and what the next lower level and material for it amount to. The
 * gem reaches it through the shared field UiParameterContainer.GemUsedOpenGemInfoUI, which the
 * opener has to fill before the popup is activated. The activation handler copies it to
 * SelectedGem and calls Draw, which has no other caller, so the held counts on screen are those of
 * the moment of activation.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// One gem kind described: its picture, level, name and description, its options, and what making it takes (a gem of
/// the level below, for levels above 0, and the gem material), each against what the player holds.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemInfoPopup : PlayingFieldUiBehaviour
{
    public const string Icon = "sys_selected_gem_icon";
    public const string IconBackground = "sys_select_gem_icon_bg_image";
    public const string EnchantText = "sys_selected_gem_enchant_text";
    public const string NameText = "sys_gem_info_seleted_name_text";
    public const string DescText = "sys_gem_info_seleted_desc_text";
    public const string OptionList = "sys_gem_option_area_list";
    public const string PrevGem = "sys_require_prev_gem";
    public const string PrevGemIcon = "sys_require_prev_gem_icon";
    public const string PrevGemCount = "sys_prev_gem_count";
    public const string PrevGemEnchantText = "sys_prev_gem_enchant_text";
    public const string MaterialIcon = "sys_require_material_icon";
    public const string MaterialCount = "sys_require_material_count";

    public Gem? SelectedGem { get; private set; }

    public IReadOnlyList<GemOptionEntry> Options => List.GetAllEntries<GemOptionEntry>(OptionList);

    protected override void OnInitialize()
    {
        AddButtonClickHandler(GemDismantleCountPopup.ClosingButton, Close);
        OnActivated += () =>
        {
            SelectedGem = UiParameterContainer.GemUsedOpenGemInfoUI;
            Draw();
            return true;
        };
    }

    private void Draw()
    {
        var row = SelectedGem?.Data;
        SetImage(Icon, row?.IconPath);
        // Without a table row the background falls back to the one for Common.
        SetImage(IconBackground, UiHelper.GetItemBackgroundImageName(row?.Rarity ?? Data.RarityType.Common));
        // Level 0 and a missing row both leave the label empty; level 3 reads "+3".
        var level = row?.Level ?? 0;
        SetLabelText(EnchantText, level != 0 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty);
        SetLabelLocalString(NameText, row?.Str_name ?? string.Empty);
        SetLabelLocalString(DescText, row?.Str_desc ?? string.Empty);
        // The third value of each tuple is 0: there is nothing to compare here, and an entry whose
        // OptionAfterValue is 0 hides its compared part.
        GemOptionEntry.Refill(this, OptionList, (row?.GetOptions() ?? []).Select(static o => (o.Type, o.Value, 0f)));

        // The ingredient shares shape and tier and is one level lower, so a level 3 gem looks up
        // level 2. At level 0, or when the lookup finds nothing, the whole area is hidden.
        var previous = row is { Level: > 0 } ? GemLadder.Find(row.Type, row.Tier, row.Level - 1) : null;
        SetActive(PrevGem, previous is not null);
        if (previous is not null)
        {
            SetImage(PrevGemIcon, previous.IconPath);
            // Counts gems set in gear as well, unlike GemChoice.LooseCount: two loose and one set
            // read "1/3".
            var held = My.User?.GemCenter.All.Count(g => !g.Record.Deleted && g.Record.DataKey == previous.Key) ?? 0;
            SetLabelText(PrevGemCount, string.Format(CultureInfo.CurrentCulture, "1/{0}", held));
            SetLabelText(PrevGemEnchantText, string.Format(CultureInfo.CurrentCulture, "+{0}", previous.Level));
        }

        SetImage(MaterialIcon, DataManager.Required.DataCaches.Stackable.Find(GemShop.GemMaterialKey)?.IconPath);
        // Needed comes first, held second: 20 needed with 35 held reads "20/35".
        SetLabelText(MaterialCount, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", row?.GemNeedStackableQuantity ?? 0, LordGearMaterials.Quantity(GemShop.GemMaterialKey)));
    }
}
