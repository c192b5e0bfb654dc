using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>Action point items for the lord, with the points they would bring.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordProfileApUsePopup : LordItemUsePopup
{
    protected override StackableEffecType Effect => StackableEffecType.GainAp;

    private static long Shown => My.User?.ActionPointCenter.LordAp?.LordApCenter.RepresentationValue ?? 0;

    protected override string Preview(long gain) => string.Format(CultureInfo.CurrentCulture, "AP {0:N0} > {1:N0}", Shown, Shown + gain);

    protected override bool CanAdd(long gain) => true;

    public const string OverNotice = "sys_questions_text_01";
    public const string AlertButton = "sys_alert_btn";

    private static int Max => My.User?.ActionPointCenter.LordAp?.LordApCenter.Max ?? 0;

    protected override void Play(StackableUsingData[] uses) => PlayCommand<UserLordApGain>(null, null, (object)uses);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddButtonClickHandler(AlertButton, Use);
    }

    // A choice past the maximum is still sent, but through the alert button under a notice of the maximum.
    protected override void DrawChoice(long gain)
    {
        var over = gain > 0 && Shown + gain > Max;
        SetLabelText(OverNotice, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_energy_charge_notice"), Max));
        SetActive(OverNotice, over);
        SetActive(AlertButton, over);
        SetActive(UseButton, !over);
    }
}
