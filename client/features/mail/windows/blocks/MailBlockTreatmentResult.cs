using System.Globalization;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The troops that died for want of room in the hospital.</summary>
public sealed class MailBlockTreatmentResult : SubUiBehaviour
{
    public const string DeathCountText = "sys_death_count_txt";

    public MailTreatmentResultDescription? TreatmentResult { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
        SetLabelText(DeathCountText, "$str_ui_troop_death_count", (TreatmentResult?.TreatlessCount ?? 0).ToString(CultureInfo.CurrentCulture));
}
