using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One owned gear piece of the armory's list: picture in its rarity frame, worn and enhancement marks, and a cover while the lord is too low to wear it.</summary>
public sealed class LordGearItem : ToggleRow
{
    public const string IconImage = "sys_icon_image";
    public const string Background = "sys_item_background";
    public const string LevelCover = "sys_equip_level_cover";
    public const string LevelCoverText = "sys_equip_level_cover_text";
    public const string EquipState = "sys_equip_state";
    public const string Enhance = "sys_enhance";
    public const string EnhanceText = "sys_enhance_text";
    public const string LevelKey = "$str_ui_value_level";

    public LordGear? LordGear { get; set; }

    /// <summary>Shows the row for every part (none), or only for its own piece's part.</summary>
    public LordGearPartType? ActivePart
    {
        set => SceneObject.SetActive(value is not { } part || LordGear?.Data?.Part == part);
    }

    /// <summary>"+" and the level, or nothing at level 0.</summary>
    public static string EnhanceMark(int level) => level == 0 ? string.Empty : "+" + level.ToString(System.Globalization.CultureInfo.CurrentCulture);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.LordListening = true;
        OnActivated += () =>
        {
            if (LordGear?.Data is { } data)
            {
                SetImage(IconImage, data.IconPath);
                SetImage(Background, UiHelper.GetItemBackgroundImageName(data.Rarity));
                SetLabelLocalString(LevelCoverText, LevelKey, data.RequiredLevel);
            }

            return true;
        };
        OnUpdate += Redraw;
        OnShutdown += () => ToggleGroup = null;
    }

    private void Redraw()
    {
        if (LordGear is not { } gear)
        {
            return;
        }

        var level = gear.Record.EnhancedLevel;
        SetActive(EquipState, gear.Record.Equipped);
        SetActive(Enhance, level != 0);
        SetLabelText(EnhanceText, EnhanceMark(level));
        SetActive(LevelCover, (My.User?.LordCenter.Active?.LevelupCenter.Level ?? 0) < (gear.Data?.RequiredLevel ?? 0));
    }
}
