using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The forge's short celebration of a crafted or enhanced piece: its picture, the message and, for an enhancement, the level before and after.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class SmithEffectPopup : PlayingFieldUiBehaviour
{
    public const string LevelUpText = "sys_level_up_text";
    public const string LevelBeforeText = "sys_level_before_text";
    public const string LevelAfterText = "sys_level_after_text";
    public const string Icon = "sys_icon";
    public const string MessageText = "sys_message_text";
    public const string EnhancedKey = "$str_ui_msg_lordgear_enchant_complete";

    /// <summary>Shows a piece just received with the produced message.</summary>
    public static void ShowProduced(LordGear? gear)
    {
        UiParameterContainer.ForgeCompleteMessage = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_produced_lordgear_name"),
            LocaleStringSystem.Text(gear?.Data?.DisplayName ?? string.Empty));
        UiParameterContainer.ForgeCompleteEnhanceInfo = false;
        UiParameterContainer.ForgeCompleteLordGear = gear;
        UiParameterContainer.ForgeCompleteLevelBefore = null;
        UiSystem.Required.Open<SmithEffectPopup>();
    }

    /// <summary>Shows a piece just enhanced from <paramref name="levelBefore"/>, with the level it had and the one it reached.</summary>
    public static void ShowEnhanced(LordGear gear, int levelBefore)
    {
        ArgumentNullException.ThrowIfNull(gear);
        UiParameterContainer.ForgeCompleteMessage = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(EnhancedKey),
            LocaleStringSystem.Text(gear.Data?.DisplayName ?? string.Empty), levelBefore + 1);
        UiParameterContainer.ForgeCompleteEnhanceInfo = true;
        UiParameterContainer.ForgeCompleteLordGear = gear;
        UiParameterContainer.ForgeCompleteLevelBefore = levelBefore;
        UiSystem.Required.Open<SmithEffectPopup>();
    }

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            var gear = UiParameterContainer.ForgeCompleteLordGear;
            var level = UiParameterContainer.ForgeCompleteLevelBefore ?? gear?.Record.EnhancedLevel ?? 0;
            SetActive(LevelUpText, UiParameterContainer.ForgeCompleteEnhanceInfo);
            SetLabelText(LevelBeforeText, "+" + level.ToString(CultureInfo.InvariantCulture));
            SetLabelText(LevelAfterText, "+" + (level + 1).ToString(CultureInfo.InvariantCulture));
            SetImage(Icon, gear?.Data?.IconPath);
            SetLabelText(MessageText, UiParameterContainer.ForgeCompleteMessage ?? string.Empty);
        };
    }
}
