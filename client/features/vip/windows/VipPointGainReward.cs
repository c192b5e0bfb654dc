using System.Globalization;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>What today's login bonus gave: the points gained, the days in a row before today and the points tomorrow brings.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipPointGainReward : MainUiBehaviour
{
    public const string CloseButton = "sys_close_shop_btn";
    public const string PointText = "sys_vip_get_point_txt";
    public const string ConsecutiveText = "sys_consecutive_logins_txt";
    public const string TomorrowText = "sys_vip_get_point_tommorow_txt";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        AddClosingButtonClickHandler(CloseButton, () => { });
        OnUpdate += Redraw;
    }

    /// <summary>The login days in a row before today's; never below 0.</summary>
    public static int DaysBefore(int counted) => Math.Max(counted - 1, 0);

    /// <summary>
    /// Tomorrow's points: the daily points and the capped extra of the days counted so far, today's among them, since
    /// tomorrow's taking counts the days in a row before it.
    /// </summary>
    public static long Tomorrow(int counted, int daily, int perDay, int cap) => Math.Max(daily, 0) + VipDailyRules.ContinuousBonus(counted, perDay, cap);

    private void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var realm = user.OptionValueCenter.RealmData;
        var counted = user.Record.VipDailyBonusCount;
        SetLabelText(PointText, user.PointCenter.LastAddedVipPoint.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(ConsecutiveText, DaysBefore(counted).ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(TomorrowText, Tomorrow(counted, realm.DailyVipBonus, realm.DailyVipContinuousBonus, realm.MaxDailyVipContinuousBonus).ToString("N0", CultureInfo.CurrentCulture));
    }
}
