using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The popup of the lord's new level: the level, the step from the previous one, and the power and talent points the
/// step brought (the differences of the lord table's rows). It leads to the talents or simply closes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordLevelupPopup : MainUiBehaviour
{
    public const string LevelText = "sys_level";
    public const string StepText = "sys_levelup";
    public const string PowerText = "sys_power_txt";
    public const string TalentPointText = "sys_talent_point";
    public const string Picture = "sys_standing_img";
    public const string TalentButton = "sys_talent_btn";
    public const string ConfirmButton = "sys_confirm_btn";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.LordListening = true;
        AddButtonClickHandler(TalentButton, () =>
        {
            UiSystem.Required.CloseAllPopupAndWindow();
            UiSystem.Required.Open<LordTalentBattle>();
        });
        AddClosingButtonClickHandler(ConfirmButton, static () => { });
        OnUpdate += Redraw;
    }

    /// <summary>What the lord table gives between two levels in a column: the row of the new level less the row of the old.</summary>
    public static long Gain(string column, int previous, int level) =>
        (long)(LordExpTable.At(column, level) - LordExpTable.At(column, previous));

    private void Redraw()
    {
        if (My.Lord is not { } lord || ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var level = lord.LevelupCenter.Level;
        var previous = lord.LevelupCenter.PreviousLevel;
        SetLabelText(LevelText, level.ToString(CultureInfo.CurrentCulture));
        SetLabelText(StepText, string.Format(CultureInfo.CurrentCulture, "Lv.{0} > Lv.{1}", previous, level));
        SetLabelText(PowerText, "+" + Gain(LordExpTable.PowerColumn, previous, level).ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(TalentPointText, "+" + Gain(LordExpTable.TalentPointColumn, previous, level).ToString("N0", CultureInfo.CurrentCulture));
        UserProfileImageLoader.Set(user, FindAll<Image>(Picture));
    }
}
