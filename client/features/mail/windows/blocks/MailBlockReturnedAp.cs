/*
 * Writes the returned action points into one label when OnUpdate fires, showing the number for 0
 * when there is no data.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The action points a march got back.</summary>
public sealed class MailBlockReturnedAp : SubUiBehaviour
{
    public const string AmountText = "sys_returned_ap_amount_txt";

    public MailReturnedAp? ReturnedAp { get; set; }

    protected override void OnInitialize() => OnUpdate += () => SetLabelText(AmountText, MailTexts.Number(ReturnedAp?.Value ?? 0));
}
