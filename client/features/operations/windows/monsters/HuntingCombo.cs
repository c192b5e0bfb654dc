using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The hunting combo on the HUD: its count and the march speed bonus the combo tables give that count. The end of a
/// combo hides it until the next change.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class HuntingCombo : MainUiBehaviour
{
    public const string Root = "sys_root";
    public const string ComboNameText = "sys_combo_name_txt";
    public const string SpeedText = "sys_speed_txt";
    public const string Gauge = "sys_gauge_img";
    public const string ComboFormat = "사냥 {0}콤보";
    public const string SpeedFormat = "행군 속도 +{0}%";

    private const float GaugeEmpty = 0.065f;
    private const float GaugeFull = 0.935f;

    /// <summary>
    /// The bonus in whole percent of the last combo row, in table order, that <paramref name="combo"/> reaches; 0 below
    /// the first step or without its buff row.
    /// </summary>
    public static int SpeedPercent(int combo)
    {
        var caches = DataManager.Required.DataCaches;
        if (caches is null || MonsterComboData.FindStep(caches.MonsterCombo.Rows, combo) is not { } step || caches.Buff.Find(step.BuffDataKey) is not { } buff)
        {
            return 0;
        }

        return (int)MathF.Round(buff.OptionValue * 100f, MidpointRounding.ToEven);
    }

    protected override void OnInitialize()
    {
        HuntingComboChangedListening = true;
        HuntingComboEndListening = true;
        OnHuntingComboChanged += Show;
        OnHuntingEndCombo += () => SetActive(Root, false);
        OnHuntingComboUpdated += rate => SetFillAmount(Gauge, GaugeEmpty + ((GaugeFull - GaugeEmpty) * Math.Clamp(rate, 0f, 1f)));
    }

    // The rate that comes with the change is not shown: the bonus is the tables'.
    private void Show(int count, float rate)
    {
        SetActive(Root, true);
        var culture = CultureInfo.CurrentCulture;
        SetLabelPlainText(ComboNameText, count == 0 ? string.Empty : string.Format(culture, ComboFormat, count));
        SetLabelPlainText(SpeedText, string.Format(culture, SpeedFormat, count == 0 ? 0 : SpeedPercent(count)));
    }
}
