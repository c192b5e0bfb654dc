/*
 * Sums up a battle: troop totals for each side, the winning side, and a recovery flag and count
 * that exist for the origin only.
 */
using Varnis.Data;

namespace Varnis.Shared;

public sealed class MailBattleResultSummary
{
    public MailTroopsSummary? Origin { get; set; }
    public MailTroopsSummary? Target { get; set; }
    public bool OriginRecovery { get; set; }
    public long OriginRecoverCount { get; set; }
    public BattleType BattleType { get; set; }
    public SideType WinnerSide { get; set; }
}
