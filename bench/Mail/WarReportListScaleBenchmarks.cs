using Varnis.Data;

namespace Varnis.Bench.Mail;

/// <summary>The mailbox's war tab over battle and scout reports: attacks, defences and scouting of castles in turn.</summary>
public class WarReportListScaleBenchmarks : MailListScaleBenchmarks
{
    private static readonly MailType[] Reports = [MailType.OffenseWar_Battle, MailType.DefenseWar_Battle, MailType.ScoutSend_Castle];

    protected override string DataFolder => "varnis-bench-war-report-scale";

    protected override Varnis.Client.Mail.MailCategory Tab => Varnis.Client.Mail.MailCategory.War;

    protected override MailCategoryType Category => MailCategoryType.War;

    protected override MailType TypeOf(int mail) => Reports[mail % Reports.Length];
}
