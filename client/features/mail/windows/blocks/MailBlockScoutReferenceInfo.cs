using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The scout's own estimate of the troops it saw; reports carry it, though no layer places the block.</summary>
public sealed class MailBlockScoutReferenceInfo : SubUiBehaviour
{
    public const string AbstractText = "sys_scout_troop_abstract_txt";

    public MailScoutReferenceInfo? ScoutReferenceInfo { get; set; }

    protected override void OnInitialize() => OnUpdate += () => SetLabelPlainText(AbstractText, ScoutReferenceInfo?.OriginTroopApproximation);
}
