using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Asks before evolving a gem one level: the gem now and next, its options before and after, and the gem material the
/// step costs against what is held. It sends nothing: its opener reads <see cref="Confirmed"/> (evolve) or
/// <see cref="Dismantled"/> (go get material by dismantling gems) when it closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemEnhancePopup : PlayingFieldUiBehaviour
{
    public const string BeforeIcon = "sys_before_icon_img";
    public const string BeforeBackground = "sys_before_icon_bg_image";
    public const string BeforeLevel = "sys_before_level_text";
    public const string BeforeName = "sys_before_selected_name";
    public const string AfterIcon = "sys_after_icon_img";
    public const string AfterLevel = "sys_after_level_text";
    public const string AfterName = "sys_after_selected_name";
    public const string OptionList = "sys_option_area_list";
    public const string CurrentQuantity = "sys_recipe_cur_quantity";
    public const string NeedQuantity = "sys_recipe_need_quantity";
    public const string MaterialIcon = "sys_recipe_icon_image";
    public const string AddButton = "sys_recipe_add_button";
    public const string ClosingButton = "closing_button";
    public const string EvolutionButton = "sys_evolution_button";

    public Gem? Gem { get; private set; }

    public bool Confirmed { get; private set; }

    public bool Dismantled { get; private set; }

    public IReadOnlyList<GemOptionEntry> OptionRows => GearDetailSections.Rows<GemOptionEntry>(this, OptionList);

    private static Stackable? Material => My.User?.StackableCenter.FindByDataKey(ArmoryGemTab.GemMaterialKey);

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        OnActivated += () =>
        {
            Confirmed = false;
            Dismantled = false;
            Gem = UiParameterContainer.LastGem;
            Draw();
            return true;
        };
        AddClosingButtonClickHandler(AddButton, () => Choose(confirmed: false, dismantled: true));
        AddClosingButtonClickHandler(ClosingButton, () => Choose(confirmed: false, dismantled: false));
        AddButtonClickHandler(EvolutionButton, Evolve);
    }

    private void Choose(bool confirmed, bool dismantled)
    {
        Confirmed = confirmed;
        Dismantled = dismantled;
    }

    private void Draw()
    {
        if (Gem?.Data is not { } data)
        {
            return;
        }

        var afterGemData = Gem.NextLevelData;
        SetImage(BeforeIcon, data.IconPath);
        SetImage(BeforeBackground, UiHelper.GetItemBackgroundImageName((afterGemData ?? data).Rarity));
        SetLabelText(BeforeLevel, GemEntry.LevelMark(data.Level));
        SetLabelText(BeforeName, LocaleStringSystem.Text(data.Str_name ?? string.Empty));
        SetImage(AfterIcon, afterGemData?.IconPath);
        SetLabelText(AfterLevel, GemEntry.LevelMark(afterGemData?.Level ?? 0));
        SetLabelText(AfterName, LocaleStringSystem.Text(afterGemData?.Str_name ?? string.Empty));
        // The lines follow the gem's own options; a value the afterGemData row lacks compares with nothing.
        var after = afterGemData?.GetOptions().Select(static o => o.Value).ToList() ?? [];
        GemOptionEntry.Refill(this, OptionList, data.GetOptions().Select((o, i) => (o.Type, o.Value, i < after.Count ? after[i] : 0f)));

        var held = Material?.Quantity ?? 0;
        var need = afterGemData?.GemNeedStackableQuantity ?? 0;
        var text = held.ToString("N0", CultureInfo.CurrentCulture);
        if (held < need)
        {
            SetLabelText(CurrentQuantity, text, new ColorCode("lacked"));
        }
        else
        {
            SetLabelText(CurrentQuantity, text);
        }

        SetLabelText(NeedQuantity, need.ToString("N0", CultureInfo.CurrentCulture));
        SetImage(MaterialIcon, Material?.Data?.IconPath);
        SetActive(AddButton, held < need);
    }

    // Short of material, the player is asked whether to go dismantle gems for it; else the evolution goes ahead.
    private void Evolve()
    {
        var need = Gem?.NextLevelData?.GemNeedStackableQuantity ?? 0;
        var held = Material?.Quantity ?? 0;
        if (held < need)
        {
            var icon = DataManager.Required.DataCaches.Stackable.Find(ArmoryGemTab.GemMaterialKey)?.IconPath;
            GemCraftDeficientMaterialPopup.Ask(this, icon, need - held, () =>
            {
                Choose(confirmed: false, dismantled: true);
                Close();
            });
            return;
        }

        Choose(confirmed: true, dismantled: false);
        Close();
    }
}
