/*
 * Lays out the login bonus popup that VipPointGainReward fills. The captions are fixed texts,
 * while the figures start empty under the behaviour's constants and get their values when it
 * redraws.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>The login bonus popup: three figures and a button that closes it.</summary>
[TemplateSet]
public static class VipPointGainRewardTemplates
{
    /// <summary>
    /// Captions and figures form two columns: 48 + 360 = 408, where the figures start, and 408 +
    /// 184 = 592, which leaves the same margin of 48 in the width of 640. Rows lie 50 apart.
    /// </summary>
    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "vip_point_gain_reward"), b => LordProfileTemplates.Popup(b, "$str_ui_vip_login_bonus", new Vector2(640f, 380f), p => p
            .Text("sys_get_label_txt", "$str_ui_vip_login_points", 48f, 90f, 360f, 40f, null, UiLook.MutedText)
            .Text(VipPointGainReward.PointText, string.Empty, 408f, 90f, 184f, 40f, UiLook.TitleSize, UiLook.Primary, TextAnchor.MiddleRight)
            .Text("sys_days_label_txt", "$str_ui_vip_login_days", 48f, 140f, 360f, 40f, null, UiLook.MutedText)
            .Text(VipPointGainReward.ConsecutiveText, string.Empty, 408f, 140f, 184f, 40f, null, null, TextAnchor.MiddleRight)
            .Text("sys_tomorrow_label_txt", "$str_ui_vip_login_tomorrow", 48f, 190f, 360f, 40f, null, UiLook.MutedText)
            .Text(VipPointGainReward.TomorrowText, string.Empty, 408f, 190f, 184f, 40f, null, null, TextAnchor.MiddleRight)
            .ButtonRow(r => r.ActionButton(VipPointGainReward.CloseButton, "sys_close_shop_txt", "$str_ui_confirm", UiLook.PrimaryButton, 200f))));
}
