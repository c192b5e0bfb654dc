/*
 * Draws one gear piece as a row that can be toggled, in two steps. Activation draws what comes
 * from the gear's data: picture, name and required level. Each update redraws what comes from its
 * record: the enhancement mark and the worn mark. LordGear must therefore be set before
 * activation, or the first group is not drawn for it.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One gear piece offered for the gem windows: its picture, name with its level, the lord level it requires and its worn mark.</summary>
public sealed class GemLordGearEntry : ToggleRow
{
    public const string GearToggle = "sys_lord_gear_toggle";
    public const string ItemIcon = "sys_item_icon";
    public const string ItemBackground = "sys_item_bg_image";
    public const string NameText = "sys_name_text";
    public const string NeedLevelText = "sys_item_need_level_txt";
    public const string Enhance = "sys_enhance";
    public const string EnhanceText = "sys_enhance_text";
    public const string EquippedArea = "sys_item_equipped_area";
    public const string RequireLevelKey = "$str_ui_msg_require_lord_level";

    public LordGear? LordGear { get; set; }

    /// <summary>Shows the row for every part (none), or only for its own piece's part.</summary>
    public LordGearPartType? ActivePart
    {
        // With null the first test already holds and the row is shown. With a part given, a row
        // without gear or data compares null with that part and is hidden.
        set => SceneObject.SetActive(value is not { } part || LordGear?.Data?.Part == part);
    }

    protected override string ToggleName => GearToggle;

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        OnActivated += () =>
        {
            // Without a gear or its data the picture and texts stay as they were.
            if (LordGear is { Data: { } data } gear)
            {
                SetImage(ItemIcon, data.IconPath);
                SetImage(ItemBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
                SetLabelText(NameText, ArmoryGearPanel.Name(gear));
                SetLabelText(NeedLevelText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(RequireLevelKey), data.RequiredLevel));
            }

            return true;
        };
        OnUpdate += () =>
        {
            // A missing gear counts as level 0, which hides the enhancement part just as for a
            // gear not yet enhanced.
            var level = LordGear?.Record.EnhancedLevel ?? 0;
            SetActive(Enhance, level != 0);
            SetLabelText(EnhanceText, LordGearItem.EnhanceMark(level));
            SetActive(EquippedArea, LordGear?.Record.Equipped == true);
        };
        OnShutdown += () => ToggleGroup = null;
    }
}
